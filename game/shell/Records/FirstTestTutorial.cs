namespace Tovrenna.Services.Data;

/// <summary>The game's one tutorial session. It has no steps: the missions do the teaching.</summary>
public sealed class FirstTestTutorial : TutorialSessionData
{
    [Authored] private EEventType _eventType;
    private IEvent? _event;

    public override string TutorialKey => AssetName;

    public override void Initialization(IServiceProvider serviceProvider) => _event = serviceProvider.GetService<IEvent>();
}
