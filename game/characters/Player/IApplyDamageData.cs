namespace Tovrenna.Services.Abstraction;

/// <summary>The timing of the next blow at one object in reach.</summary>
public interface IApplyDamageData
{
    /// <summary>Seconds until the swing starts.</summary>
    float StayTime { get; }

    /// <summary>Seconds from the swing's start to the hit.</summary>
    float AnimationTime { get; }

    bool IsAnimationPlayed { get; }

    void SetAnimationPlayed();
    void UpdateStayTime(float elapsed);
    void UpdateAnimationTime(float elapsed);
}
