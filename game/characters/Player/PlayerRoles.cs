namespace Tovrenna.Services.Abstraction;

/// <summary>The character, as its weapon and mining controllers see it.</summary>
public interface IPlayerAction
{
    bool EnableIK { set; }
    bool IsMining { get; }

    void StartAttackAnimation(string weaponId, float animationSpeed);
}

/// <summary>Whatever holds the player's current prey.</summary>
public interface IPlayerWeapon
{
    ITraceable? CurrentTarget { get; }

    void OnSetTarget(ITraceable? target);
}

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

public interface ICharacterAnimation;

public interface IPlayerMining;
