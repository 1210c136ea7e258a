/*
 * Does its work through callbacks registered in the constructor, with nothing further to call.
 * Each update passes the frame time to the storage, quitting or losing focus forces a save, and
 * storage errors go to the log. Each fixed update adds to a timer that reports the played minutes
 * to analytics.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IAppService"/>
public sealed class AppService : IAppService
{
    private const float MINUTE = 60;

    private readonly IAnalytic _analytic;
    private float _timer;
    private int _playedMinuets;

    public AppService(IEvent eventBus, IUpdateTask updateTask, IAnalytic analytic, IStorageOperation storage)
    {
        _analytic = analytic;
        updateTask.RegisterFixedUpdateTask(CountPlayedTime);
        updateTask.RegisterUpdateTask(() => storage.StorageUpdate(Time.Delta));
        eventBus.ListenToEvent(EEventType.OnApplicationQuit, storage.ForceSave);
        eventBus.ListenToEvent(EEventType.OnApplicationStateChange, (bool hasFocus) =>
        {
            // A mobile system may end an app in the background without a quit event, so losing
            // focus saves too.
            if (!hasFocus)
                storage.ForceSave();
        });
        storage.LogErrorListener += Log.Error;
    }

    public bool IsInternetAvailable => Runtime.Current.Platform.Device.IsNetworkReachable;

    // Notices that attribution and advertisement kits send to their host. The game has nothing to do on any of them.
    public void Initialization(IServiceProvider serviceProvider)
    {
    }

    public void OnAttribution(string attribution)
    {
    }

    public void OnInitializationComplete()
    {
    }

    public void OnGameHidden(bool isHidden)
    {
    }

    private void CountPlayedTime()
    {
        _timer += Time.Delta;
        if (_timer < MINUTE)
            return;
        _timer = 0;
        // Sends the running total since this object was made, so the third full minute reports 3.
        _analytic.CustomEvent("timer", "minuets", ++_playedMinuets);
    }
}
