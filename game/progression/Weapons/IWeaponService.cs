namespace Tovrenna.Services.Abstraction;

/// <summary>
/// The tools and weapons: which are collected, what their upgraded parts give, and whom to aim at. A part is one of
/// the weapon keys of <see cref="UpgradeItemKey"/>; a value asked without a level is the one at the current level.
/// </summary>
public interface IWeaponService
{
    IWeaponData? GetWeaponData(string id);
    IWeapon? SpawnWeapon(Transform place, string id, IPlayerAudio? playerAudio, string spawnerId);
    void RemoveWeapon(string id);

    /// <summary>The nearest live candidate within 45 degrees of where the player faces.</summary>
    ITraceable? FindNearestTarget(IReadOnlyList<ITraceable> candidates);

    /// <summary>The collected weapons, without the tools.</summary>
    IEnumerable<string> GetCollectedWeaponIds();

    float GetWeaponRange(string id);
    float GetWeaponRange(string id, int level);

    /// <summary>The strongest collected item among the ids; among equals, the newest.</summary>
    IWeaponData? HasAnyUsableWeapon(IReadOnlyList<string> ids);

    void OnWeaponCollected(string id);
    bool HaveWeapon(string id);
    WeaponArrow GetBullet(string bulletName);
    void RemoveBullet(WeaponArrow bullet);
    int GetUpgradeCost(string id, string part);

    /// <summary>Raises the part's level, without charging for it, and returns the new level.</summary>
    int UpgradeWeapon(string id, string part);

    float GetWeaponDamage(string id);
    float GetWeaponDamage(string id, int level);
    float GetWeaponFireRate(string id);
    float GetWeaponFireRate(string id, int level);
    float GetWeaponAnimationSpeed(string id);
    float GetWeaponAnimationSpeed(string id, int level);
    float GetAnimationCollisionTime(string id);
    bool IsMaxFireRateLevel(string id, int level);
    int GetWeaponLevel(string id, string part);
    Sprite GetWeaponIcon(string id);
    string GetWeaponDescription(string id);
}
