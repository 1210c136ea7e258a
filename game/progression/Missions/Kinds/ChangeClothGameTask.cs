namespace Tovrenna.Services.Data;

/// <summary>Put on a set of clothes in the clothing store. The goal is the set's id.</summary>
public sealed class ChangeClothGameTask : ScreenHintGameTask
{
    // A player who has never changed wears the first set.
    protected override bool IsGoalMet =>
        Service<ICustomizationService>().GetClotheSetData(Service<IPlayerService>().CurrentPlayerClothId)?.Id == GoalId;
}
