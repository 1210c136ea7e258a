/*
 * Forwards triggers and flags to the animator unchanged, and expresses the three gaits as fixed
 * values of one float parameter. Idle is 0, while walking and running use the two thresholds
 * given; BaseNpc passes 0.39 and 1.
 */
namespace Tovrenna.Managements;

/// <summary>Drives the gait through one speed parameter.</summary>
public sealed class NpcAnimator(Animator animator, string speedParameter, float walkThreshold, float runThreshold) : INpcAnimator
{
    /// <summary>
    /// Hashed once here, so that a change of gait need not look the name up again.
    /// </summary>
    private readonly int _speedParameter = Animator.Hash(speedParameter);
    private readonly float _walkThreshold = walkThreshold;
    private readonly float _runrunThreshold = runThreshold;

    public void SetTrigger(string key) => animator.SetTrigger(key);

    public void SetTrigger(int hashKey) => animator.SetTrigger(hashKey);

    public void SetBool(string key, bool value) => animator.SetBool(key, value);

    public void SetInt(string key, int value) => animator.SetInt(key, value);

    public void Idle() => animator.SetFloat(_speedParameter, 0);

    public void Walk() => animator.SetFloat(_speedParameter, _walkThreshold);

    public void Run() => animator.SetFloat(_speedParameter, _runrunThreshold);
}
