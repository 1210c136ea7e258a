namespace Tovrenna.Managements;

/// <summary>Fires when the character has walked its path.</summary>
public abstract class ArrivalTransition(BaseNpc npc, IState targetState) : BaseTransition(targetState)
{
    public override bool TransitionUpdate() => npc.Navigator.ReachedTarget();
}
