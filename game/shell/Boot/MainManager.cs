namespace Tovrenna.Managements;

/// <summary>Turns the application's focus and quit into events, and keeps the container for those it does not build.</summary>
public sealed class MainManager : Behaviour
{
    /// <summary>Null until the services are built.</summary>
    public static IServiceProvider? ServiceProvider { get; private set; }

    private IEvent? Event { get; set; }

    public void Initialization(IServiceProvider serviceProvider) => ServiceProvider = serviceProvider;

    protected override void OnCreated() => ServiceProvider = null;

    protected override void OnFocusChanged(bool hasFocus) => Event?.BroadcastEvent(EEventType.OnApplicationStateChange, hasFocus);

    protected override void OnQuit() => Event?.BroadcastEvent(EEventType.OnApplicationQuit);
}
