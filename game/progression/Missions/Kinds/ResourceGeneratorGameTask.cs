namespace Tovrenna.Services.Data;

/// <summary>Work generators down to the stump. The goal is their item-type name; the hint always points at a tree.</summary>
public sealed class ResourceGeneratorGameTask : BaseGameTask
{
    public override void Initialize(IServiceProvider serviceProvider)
    {
        base.Initialize(serviceProvider);
        Listen<string, ECollectableItemType>(EEventType.OnResourceGeneratorGenerateAllItems, (itemType, _) => CountIfGoal(itemType));
        FindTarget();
    }

    public override void PlayTutorial()
    {
        FindTarget();
        base.PlayTutorial();
    }

    private void FindTarget() => TargetTraceable = Service<IResourceGeneratorService>()
        .GetNearestFreeResourceGenerator(PlayerPosition, [ECollectableItemType.Wood]).GetTrackable();
}
