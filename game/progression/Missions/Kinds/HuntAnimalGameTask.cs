namespace Tovrenna.Services.Data;

/// <summary>Hunt. Any animal that the player kills counts, whatever the goal's id; a hunter's kills do not.</summary>
public sealed class HuntAnimalGameTask : BaseGameTask
{
    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<IAnimal, string>(EEventType.OnAnimalDied, OnAnimalDied);
        FindTarget();
    }

    public override void PlayTutorial()
    {
        FindTarget();
        base.PlayTutorial();
    }

    private void FindTarget() => TargetTraceable = Service<IAnimalService>().FindNearestTarget(PlayerPosition);

    private void OnAnimalDied(IAnimal animal, string damagerId)
    {
        if (!HasGoal() || damagerId != MainCharacter.PLAYER_ID)
            return;
        RemoveHint();
        AddProgress();
    }
}
