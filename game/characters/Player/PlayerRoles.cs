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

/// <summary>Marks whatever animates the character.</summary>
public interface ICharacterAnimation;

/// <summary>Marks whatever makes the character strike trees and rocks.</summary>
public interface IPlayerMining;
