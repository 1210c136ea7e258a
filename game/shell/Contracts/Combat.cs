namespace Tovrenna.Services.Abstraction;

public enum EToolType { None, Weapon, Tool }

/// <summary>Something that a tool or a weapon can strike.</summary>
public interface IDamageable
{
    bool IsDamageAvailable { get; }
    bool IsAlive { get; }

    /// <summary>Ids of the tools and weapons that can hit it.</summary>
    IReadOnlyList<string> TargetToolId { get; }

    /// <summary>Takes one hit; <paramref name="onHit"/> is told true when it was the last.</summary>
    void ApplyDamage(float damageValue, Vector3 damagerPosition, Action<bool>? onHit, string playerID);
}

/// <summary>The health bar of something damageable.</summary>
public interface IDamageableUI
{
    void OnDamageApplied(float currentHealth);
    void SetMaxHealth(float maxHealth);
    void UpdateTransform();
}

/// <summary>A tool or weapon in somebody's hand.</summary>
public interface IWeapon
{
    string Id { get; }
    Vector3 Position { get; }
    ECollectableItemType TargetCollectable { get; }
    IWeaponData WeaponData { get; }
    bool IsShooting { get; }

    void SetDisable();
    void SetEnable();
    void Shoot(ITraceable target);
}
