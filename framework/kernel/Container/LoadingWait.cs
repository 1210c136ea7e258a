using System.Runtime.ExceptionServices;

namespace Kelvadan.Container;

/// <summary>
/// The wait of a system that becomes ready in an asset's load callback. An error in that callback fails the wait, and
/// with it the start-up, where it would otherwise be logged by the engine and leave the splash up for ever.
/// </summary>
public sealed class LoadingWait(Func<bool> isReady)
{
    private const int POLL_MILLISECONDS = 100;

    private ExceptionDispatchInfo? _failure;

    private bool IsOver
    {
        get
        {
            _failure?.Throw();
            return isReady();
        }
    }

    /// <summary>The load callback for an asset that the system cannot do without.</summary>
    public Action<T?> Requiring<T>(string assetName, Action<T> setUp) where T : class =>
        Guarding<T?>(asset => setUp(asset ?? throw new KeyNotFoundException($"The asset \"{assetName}\" is missing or broken")));

    public Action<T> Guarding<T>(Action<T> setUp) => asset =>
    {
        try
        {
            setUp(asset);
        }
        catch (Exception error)
        {
            _failure = ExceptionDispatchInfo.Capture(error);
        }
    };

    public async Task AsTask()
    {
        while (!IsOver)
            await Work.Delay(POLL_MILLISECONDS);
    }

    public IEnumerator<Wait> AsRoutine()
    {
        while (!IsOver)
            yield return Wait.NextFrame;
    }
}
