/*
 * Hands each delay to the task runner and keeps no handle to it.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="ICoolDownService"/>
public sealed class CoolDownService(ITaskRunner taskRunner) : ICoolDownService
{
    public void StartCoolDownTimer(float seconds, Action onDone) => taskRunner.StartDelayTask(seconds, onDone);
}
