/*
 * Timing state of one blow: PlayerMiningController runs StayTime below zero, marks the swing as
 * started, then runs AnimationTime down, and starts over with a new instance.
 */
namespace Tovrenna.Managements;

/// <inheritdoc cref="IApplyDamageData"/>
public sealed class ApplyDamageData(float stayTime, float animationTime) : IApplyDamageData
{
    public float StayTime { get; private set; } = stayTime;
    public float AnimationTime { get; private set; } = animationTime;
    public bool IsAnimationPlayed { get; private set; }

    public void SetAnimationPlayed() => IsAnimationPlayed = true;

    public void UpdateStayTime(float elapsed) => StayTime -= elapsed;

    public void UpdateAnimationTime(float elapsed) => AnimationTime -= elapsed;
}
