/*
 * Starts timed callbacks and returns no handle to cancel them.
 */
namespace Tovrenna.Services.Abstraction;

/// <summary>One-shot delayed calls.</summary>
public interface ICoolDownService
{
    void StartCoolDownTimer(float seconds, Action onDone);
}
