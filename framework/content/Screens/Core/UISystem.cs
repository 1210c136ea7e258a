/*
 * Loads a UIMainConfig from the constructor and turns it into two canvases, a lock panel, a pool
 * of toasts and a backdrop. LoadComplete fills the shared fields in one go, so input locks and
 * camera changes have to wait for WaitForLoading; a toast shown earlier finds an empty pool and is
 * dropped. Toast items are filled and placed here, then handed with their lifetime to the event
 * handler. Window resizes come back through MatchCanvases, which scales both canvases alike.
 */
namespace Kelvadan.Screens;

/// <summary>The screen system: the two canvases, the stack of screens on them, the backdrop, the input lock and toasts.</summary>
public sealed partial class UISystem : IUIOperation, IToast, IAspectRatio
{
    // In a window wider than this for its height, the canvases are scaled by the height.
    private const float WIDE_ASPECT = 0.56f;

    private readonly IUIEventHandler _uiEventHandler;
    private readonly IDependencyInjector _dependencyInjector;
    private readonly LoadingWait _loading;
    private IReadOnlyList<UIScreenItemData> _screenItems = [];
    private IToastItem[] _toastPool = [];
    private ImageBlackPanel _screenBackPanel = null!;
    private SceneObject _lockPanel = null!;
    private Canvas _mainCanvas = null!;
    private Canvas _screenCanvas = null!;
    /// <summary>
    /// The pool slot that the next placed toast takes, kept below the pool's length by the modulo
    /// in ShowToast.
    /// </summary>
    private int _positionIndex;
    private bool _isLoaded;

    public UISystem(
        IUIEventHandler eventHandler, IUIResources? resources, IDependencyInjector? dependencyInjector,
        IServiceProvider serviceProvider)
    {
        _uiEventHandler = eventHandler;
        _dependencyInjector = dependencyInjector ?? new DefaultDependencyInjector(serviceProvider);
        // Has to exist before the load starts, because it supplies the callback; the lambda reads
        // the flag at each check, not now.
        _loading = new LoadingWait(() => _isLoaded);
        (resources ?? new DefaultResourseLoader()).LoadResourceAsync(
            UIMainConfig.RESOURCES_PATH, _loading.Requiring<UIMainConfig>(UIMainConfig.RESOURCES_PATH, LoadComplete));
    }

    public float BaseAspect => 0.5624049f;

    // A window has no notch: all of it is safe.
    public float TopSideSafeAreaOffset => 0;

    public float CurrentAspect => Runtime.Current.ScreenSize.X / Runtime.Current.ScreenSize.Y;

    /// <summary>Completes once screens can be shown, and fails with whatever kept the system from loading.</summary>
    public Task WaitForLoading() => _loading.AsTask();

    public IEnumerator<Wait> WaitForLoadingCoroutine() => _loading.AsRoutine();

    public void LockAllInputs(bool isLockBack)
    {
        // The back lock is sticky: a later call with false keeps it, and only an unlock with true
        // clears it. The panel keeps no count, so one unlock hides it after any number of locks.
        _backLockState |= isLockBack;
        // Objects added to the canvas since the panel was made come after it, and it has to cover
        // them too.
        _lockPanel.Transform.MoveToLastSibling();
        _lockPanel.SetActive(true);
    }

    public void UnlockAllInputs(bool isUnlockBack)
    {
        _backLockState &= !isUnlockBack;
        _lockPanel.SetActive(false);
    }

    public void ChangeCanvasCamera(Camera newCamera)
    {
        _mainCanvas.WorldCamera = _screenCanvas.WorldCamera = newCamera;
        _uiEventHandler.OnCanvasCameraChange(newCamera);
    }

    public void SystemUpdate()
    {
    }

    public void ShowToast(string context, float lifeTime)
    {
        // This overload reuses the first item and leaves its position and the slot counter alone.
        if (_toastPool is not [var toast, ..])
            return;

        toast.SetData(context);
        _uiEventHandler.OnToastRises(lifeTime, toast);
    }

    public void ShowToast(string context, EToastPlace typeMessage, float lifeTime)
    {
        if (_toastPool.Length == 0)
            return;

        // Slots are taken in turn, and the slot also sets the height. With three items, slot 2 at
        // Up sits at 2 * 70 + 550 = 690, then the counter wraps to 0 and the fourth toast reuses
        // the first item.
        var toast = _toastPool[_positionIndex];
        toast.SetData(context);
        toast.Position = typeMessage.PositionOf(_positionIndex);
        _positionIndex = (_positionIndex + 1) % _toastPool.Length;
        _uiEventHandler.OnToastRises(lifeTime, toast);
    }

    public void AdjustAspect(SceneObject target)
    {
        // Only windows narrower than the base are adjusted. The new ratio builds on the fitter's
        // present one, so each further call shrinks it again.
        if (CurrentAspect < BaseAspect && target.GetComponent<AspectFitter>() is { } fitter)
            fitter.Ratio = CalculateFitterValue(fitter.Ratio, CurrentAspect);
    }

    /// <summary>
    /// For a ratio of 0.5624049 and a camera aspect of 0.45, this gives 0.45 - 0.015 = 0.435.
    /// </summary>
    public float CalculateFitterValue(float aspectRatio, float cameraAspect) => aspectRatio * cameraAspect / BaseAspect - 0.015f;

    private static Canvas? FindCanvas(string tag, Template? fallback) =>
        (Runtime.Current.Scenes.FindByTag(tag) ?? fallback?.Instantiate())?.RequireComponent<Canvas>();

    /// <summary>
    /// The canvases come first because the panels and toasts are parented to the screen canvas. The
    /// flag comes last, so that no waiter sees a half-built system.
    /// </summary>
    private void LoadComplete(UIMainConfig config)
    {
        _screenItems = config.ScreenItems;
        _mainCanvas = FindCanvas("MainCanvas", config.MainCanvasPrefab)
            ?? throw new KeyNotFoundException("The main canvas has not found");
        _screenCanvas = FindCanvas("ScreenCanvas", config.ScreenCanvasPrefab)
            ?? throw new KeyNotFoundException("The screen canvas has not found");

        _lockPanel = config.ScreenLockPanel.Instantiate(_screenCanvas.Transform);
        _lockPanel.SetActive(false);
        CreateToasts(config);
        _screenBackPanel = config.ScreenBlackPanelPrefab.Instantiate().RequireComponent<ImageBlackPanel>();
        _screenBackPanel.Initialization("ScreensBlackScreen", _screenCanvas.Transform);

        MatchCanvases();
        Runtime.Current.Widgets.Resized += MatchCanvases;
        _isLoaded = true;
    }

    private void CreateToasts(UIMainConfig config)
    {
        // Toasts are optional: without a template the pool stays empty, loading goes on, and both
        // ShowToast overloads return early.
        if (config.ToastPrefab is null)
        {
            Log.Error("ToastPrefab has no assign object");
            return;
        }

        _toastPool = new IToastItem[config.PopupPoolCount];
        foreach (ref var toast in _toastPool.AsSpan())
        {
            toast = config.ToastPrefab.Instantiate(_screenCanvas.Transform).RequireComponent<IToastItem>();
            toast.Initialization();
        }
    }

    /// <summary>
    /// A 1080 by 1920 window has an aspect of 0.5625 and matches the height; at 0.45 it matches the
    /// width.
    /// </summary>
    private void MatchCanvases() =>
        _mainCanvas.Scaling = _screenCanvas.Scaling =
            CurrentAspect > WIDE_ASPECT ? CanvasScaling.MatchHeight : CanvasScaling.MatchWidth;
}
