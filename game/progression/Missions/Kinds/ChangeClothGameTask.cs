namespace Tovrenna.Services.Data;

/// <summary>Put on a set of clothes in the clothing store. The goal is the set's id.</summary>
public sealed class ChangeClothGameTask : ScreenHintGameTask
{
    protected override bool IsGoalMet => Service<IPlayerService>().CurrentPlayerClothId == GoalId;
}
