/*
 * Combines three sources: authored weapon data, the saved list of collected ids, and part levels
 * kept in the upgrade service. Initialization fills the collection and reconciles the saved ids
 * with the upgrade service's, so the storage callback must have delivered the model first. An
 * upgradable stat is read by finding the part's level through LedgerKey and passing the authored
 * value through Raised. SpawnWeapon and RemoveWeapon move controllers between the pool and the
 * list of spawned ones, which is separate from the saved ids. FindNearestTarget works from the
 * player's position and facing, so it needs a spawned player.
 */
using static Tovrenna.Common.UpgradeItemKey;

namespace Tovrenna.Services.Core;

/// <inheritdoc cref="IWeaponService"/>
public sealed class WeaponService : IWeaponService
{
    private const float FOV_RANGE_ANGLE = 45;
    private const float MIN_FIRERATE_VALUE = 0.07f;

    // What each level adds to a part, as a share of its authored value.
    private const float DEFAULT_UPGRADE_STEP = 0.06f;

    private readonly Dictionary<string, IWeaponData> _weaponCollection = [];
    /// <summary>
    /// Controllers now out of the pool, added by SpawnWeapon; the ids that the player owns are in
    /// _dataModel.CollectedWeapons.
    /// </summary>
    private readonly List<WeaponController> _collectedWeapons = [];
    private readonly HashSet<string?> _reportedUnknownIds = [];

    // Range and fire rate are asked for in every frame.
    private readonly Dictionary<(string Id, string Part), string> _ledgerKeys = [];

    private readonly IPool _pool;
    private readonly IPlayerService _playerService;
    private readonly IEvent _event;
    private readonly IUpgradeService _upgradeService;
    private WeaponDataModel _dataModel = null!;

    public WeaponService(IPool pool, IPlayerService playerService, IStorage? storage, IEvent eventBus, IUpgradeService upgradeService)
    {
        (_pool, _playerService, _event, _upgradeService) = (pool, playerService, eventBus, upgradeService);
        storage?.LoadingModelAsync<WeaponDataModel>(
            WeaponDataModel.FILE_NAME, WeaponDataModel.IS_ENCRYPT, model => _dataModel = model);
    }

    public void Initialization(IVariableDatabase variables)
    {
        foreach (var data in variables.Require<DataCollection>(VariableKey.WeaponCollection).OfType<IWeaponData>())
            _weaponCollection.TryAdd(data.Id, data);

        // The ledger records each collected weapon too, and none is handed out twice, so either file makes up for a lost other.
        foreach (var id in _weaponCollection.Keys.Where(id => HaveWeapon(id) != _upgradeService.IsItemActivated(id)))
        {
            // Exactly one side has the id here, so the side without it is filled in.
            if (HaveWeapon(id))
                _upgradeService.OnItemActivated(id);
            else
                _dataModel.AddWeapon(id);
        }
    }

    public IWeaponData? GetWeaponData(string id) => _weaponCollection.GetValueOrDefault(id);

    public IWeapon? SpawnWeapon(Transform place, string id, IPlayerAudio? playerAudio, string spawnerId)
    {
        if (GetWeaponData(id) is not { } data || _pool.GetGameBehavior<WeaponController>(data.PoolName) is not { } weapon)
        {
            Log.Error("cant find weapon");
            return null;
        }

        weapon.Setup(data.Id, place, data, playerAudio, spawnerId);
        _collectedWeapons.Add(weapon);
        return weapon;
    }

    /// <summary>
    /// Takes back one controller per call, the earliest spawned with that id; an id not spawned is
    /// ignored.
    /// </summary>
    public void RemoveWeapon(string id)
    {
        if (_collectedWeapons.Find(weapon => weapon.Id == id) is not { } spawned)
            return;
        _collectedWeapons.Remove(spawned);
        _pool.AddGameBehavior(spawned, spawned.WeaponData.PoolName);
    }

    public ITraceable? FindNearestTarget(IReadOnlyList<ITraceable> candidates)
    {
        if (candidates.Count == 0)
            return null;

        var (position, forward) = (_playerService.PlayerPosition, _playerService.PlayerForward);
        var nearest = new Nearest<ITraceable>(position);
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            // The 45 degrees count to either side, a 90-degree cone in all; dead or undamageable
            // candidates are passed over.
            if (candidate is IDamageable { IsAlive: true } && Vectors.Angle(forward, candidate.Position - position) <= FOV_RANGE_ANGLE)
                nearest.Offer(candidate, candidate.Position);
        }
        return nearest.Found;
    }

    public IEnumerable<string> GetCollectedWeaponIds() =>
        _dataModel.CollectedWeapons.Where(id => DataOfCollected(id)?.ToolType == EToolType.Weapon);

    public IWeaponData? HasAnyUsableWeapon(IReadOnlyList<string> ids)
    {
        IWeaponData? best = null;
        var collected = _dataModel.CollectedWeapons;
        for (var i = 0; i < collected.Count; i++)
        {
            // Compares authored damage, without upgrades; with damages 10, 12 and 12 in collected
            // order, >= lets the third win.
            if (DataOfCollected(collected[i]) is { } data && ids.Contains(data.Id) && (best is null || data.Damage >= best.Damage))
                best = data;
        }
        return best;
    }

    /// <summary>
    /// Both records are updated before the event goes out, so its listeners already find the weapon
    /// owned.
    /// </summary>
    public void OnWeaponCollected(string id)
    {
        _dataModel.AddWeapon(id);
        _upgradeService.OnItemActivated(id);
        _event.BroadcastEvent(EEventType.OnWeaponCollected, id);
    }

    public bool HaveWeapon(string id) => _dataModel.IsWeaponCollected(id);

    public WeaponArrow GetBullet(string bulletName) => _pool.GetGameBehavior<WeaponArrow>(bulletName)
        ?? throw new InvalidOperationException($"There is no pool of projectiles named '{bulletName}'.");

    public void RemoveBullet(WeaponArrow bullet) => _pool.AddGameBehavior(bullet);

    /// <summary>
    /// Each level adds half the base cost, and the cast drops the fraction: a base of 25 costs 25,
    /// 37 and 50 at levels 0, 1 and 2.
    /// </summary>
    public int GetUpgradeCost(string id, string part)
    {
        var baseCost = _weaponCollection[id].UpgradeBaseCost;
        return baseCost + (int)(GetWeaponLevel(id, part) * baseCost * 0.5f);
    }

    public int UpgradeWeapon(string id, string part)
    {
        _upgradeService.Upgrade(LedgerKey(id, part));
        return GetWeaponLevel(id, part);
    }

    public int GetWeaponLevel(string id, string part) => _upgradeService.GetUpgradeLevel(LedgerKey(id, part));

    public float GetWeaponRange(string id) => GetWeaponRange(id, GetWeaponLevel(id, WEAPON_RANGE_LEVEL_KEY));

    public float GetWeaponRange(string id, int level) => Raised(_weaponCollection[id].Range, level);

    public float GetWeaponDamage(string id) => GetWeaponDamage(id, GetWeaponLevel(id, WEAPON_DAMAGE_LEVEL_KEY));

    public float GetWeaponDamage(string id, int level) => Raised(_weaponCollection[id].Damage, level);

    public float GetWeaponFireRate(string id) => GetWeaponFireRate(id, GetWeaponLevel(id, WEAPON_FIRE_RATE_LEVEL_KEY));

    // The rate is the pause between shots, so each level lowers it.
    public float GetWeaponFireRate(string id, int level) =>
        Math.Max(Raised(_weaponCollection[id].FireRate, -level), MIN_FIRERATE_VALUE);

    /// <summary>
    /// The clamp returns exactly the minimum once it applies, so an authored 0.1 is at its limit at
    /// level 6, where 0.064 becomes 0.07.
    /// </summary>
    public bool IsMaxFireRateLevel(string id, int level) => GetWeaponFireRate(id, level) <= MIN_FIRERATE_VALUE;

    public float GetWeaponAnimationSpeed(string id) =>
        GetWeaponAnimationSpeed(id, GetWeaponLevel(id, WEAPON_ANIMATION_SPEED_LEVEL_KEY));

    public float GetWeaponAnimationSpeed(string id, int level) => Raised(_weaponCollection[id].AnimationSpeed, level);

    /// <summary>
    /// A faster animation reaches its collision sooner: a time of 0.6 at speed 1.2 becomes 0.5.
    /// </summary>
    public float GetAnimationCollisionTime(string id) => _weaponCollection[id].AnimationCollisionTime / GetWeaponAnimationSpeed(id);

    public Sprite GetWeaponIcon(string id) => _weaponCollection[id].StoreIcon;

    public string GetWeaponDescription(string id) => _weaponCollection[id].Description;

    /// <summary>
    /// Grows from the authored value without compounding: 10 at level 3 gives 11.8. The fire rate
    /// passes a negated level and so falls: 0.5 at level 2 gives 0.44.
    /// </summary>
    private static float Raised(float value, int level) => value + (value * level * DEFAULT_UPGRADE_STEP);

    /// <summary>
    /// Levels are stored in the upgrade service under this string, so with another format they
    /// would no longer be found. The cache spares building it again on repeated reads.
    /// </summary>
    private string LedgerKey(string id, string part)
    {
        if (!_ledgerKeys.TryGetValue((id, part), out var key))
            _ledgerKeys[(id, part)] = key = $"{id}_{part}";
        return key;
    }

    // The weapon file has no hash, so damage can leave it readable but holding an id that never existed.
    private IWeaponData? DataOfCollected(string? id)
    {
        // A null id is caught first, as a dictionary lookup with a null key throws.
        var data = id is null ? null : GetWeaponData(id);
        // Add gives false for an id already in the set, so each unknown one is logged only once.
        if (data is null && _reportedUnknownIds.Add(id))
            Log.Warning($"The saved weapon '{id}' is not in {VariableKey.WeaponCollection}, and is skipped.");
        return data;
    }
}
