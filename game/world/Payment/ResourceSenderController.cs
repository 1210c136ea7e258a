/*
 * Runs one payment at a time between the source and destination held in its fields. StartSending
 * sets them and starts a timer loop; each Send offers the destination's chunks to the source and
 * books what was paid. When one side is through, Send tells both and StopSending ends the loop.
 */
namespace Tovrenna.Managements;

/// <summary>Moves resources from a payer into a cost point, one chunk of each kind a tick, until either side is through.</summary>
public sealed class ResourceSenderController : IResourceManipulator
{
    private readonly ITimerTask _timerTask;
    private IResourceSource? _resourceSource;
    private IResourceDestination? _resourceDestination;
    private Transform _senderTransform = null!;

    public ResourceSenderController(IVariableDatabase variables, ITimerTask timerTask, IToastNotificationService toasts)
    {
        _timerTask = timerTask;
        SendingResourceInterval = variables.GetVariable<float>(VariableKey.SendingResourceIntervalKey);
    }

    public float SendingResourceInterval { get; }

    public void StartSending(IResourceSource source, IResourceDestination destination, Transform senderTransform)
    {
        _resourceSource = source;
        _resourceDestination = destination;
        _senderTransform = senderTransform;
        // The loop starts before the first Send, because that call may already finish the payment
        // and must find a loop to stop.
        _timerTask.StartLoopTimerTask(Send, SendingResourceInterval);
        Send();
    }

    public void StopSending()
    {
        _timerTask.StopLoopTimerTask(Send);
        _resourceSource = null;
        _resourceDestination = null;
    }

    private void Send()
    {
        // A locked destination only skips this tick; the loop runs on and resumes once it unlocks.
        if (_resourceSource is not { } source || _resourceDestination is not { IsLock: false } destination)
            return;

        // Ended: this payer can add no more to it. Done: nothing of it is owed.
        var (ended, done) = (0, 0);
        foreach (var chunk in destination.ResourcedInfo)
        {
            if (chunk.IsEmpty)
            {
                ended++;
                done++;
                continue;
            }

            var (paid, hasRunOut) = source.ConsumeResource(chunk);
            if (hasRunOut)
                ended++;
            if (paid > 0 && destination.FlushResource(chunk, paid, _senderTransform.Position))
                done++;
        }

        var count = destination.ResourcedCount;
        // With two kinds, one already settled and the other run out, ended is 2 and done 1: the
        // payer is finished, the debt is not.
        if (ended != count && done != count)
            return;
        source.ConsumeDone(ended == count, destination);
        destination.FlushDone(done == count);
        StopSending();
    }
}
