namespace Kelvadan.Screens;

/// <summary>The host's ear on the screen system.</summary>
public interface IUIEventHandler
{
    void OnToastRises(float showTimeLength, IToastItem toast);

    /// <summary>The back key was pressed with only one screen open.</summary>
    void OnCloseLastScreen();

    /// <summary>A stacked screen is on top again.</summary>
    void OnShowScreen(IScreenItem screen);

    void OnCloseScreen(IScreenItem screen);
    void OnOpenScreen(IScreenItem screen);

    /// <summary>The screen stays in the stack under a new one.</summary>
    void OnHideScreen(IScreenItem screen);

    void OnScreenForceClose(IScreenItem screen);
    void OnCanvasCameraChange(Camera newCamera);
}

/// <summary>Fetches the screen system's configuration.</summary>
public interface IUIResources
{
    void LoadResourceAsync(string assetName, Action<UIMainConfig?> onLoadDone);
}

/// <summary>Gives a new screen its services.</summary>
public interface IDependencyInjector
{
    void Inject(object elementBuffer);
}
