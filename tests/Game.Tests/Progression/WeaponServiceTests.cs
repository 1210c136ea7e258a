/*
 * Checks how the weapon service prices and scales upgrades, picks a weapon to use, survives bad
 * saved ids and chooses a target. Upgrade levels are kept in the upgrade ledger under the weapon
 * id and part name joined by an underscore, and the values follow from those levels and the data
 * in Boot.
 */
namespace Tovrenna.Tests.Progression;

public sealed class WeaponServiceTests
{
    [Fact]
    public void Each_part_has_its_own_level_value_and_price()
    {
        using var game = Boot();
        var weapons = game.Get<IWeaponService>();
        for (var i = 0; i < 3; i++)
            weapons.UpgradeWeapon("Spear", "DamageLevel");
        weapons.UpgradeWeapon("Spear", "AnimationSpeedLevel");

        Assert.Equal(3, game.Get<IUpgradeService>().GetUpgradeLevel("Spear_DamageLevel"));
        // Three damage steps raise that part's price from 25 to 62, while the untouched range part
        // still costs the base 25.
        Assert.Equal((62, 25), (weapons.GetUpgradeCost("Spear", "DamageLevel"), weapons.GetUpgradeCost("Spear", "RangeLevel")));
        // Fire rate falls from 1 to 0.4 over ten levels, or 0.06 a level. The same slope would
        // give 0.04 at level 16, but 0.07 is expected there, at the first level reported as the
        // maximum.
        Assert.Equal(
            [5.9f, 10, 11.2f, 0.4f, 0.07f, 0.5f],
            [
                weapons.GetWeaponDamage("Spear"), weapons.GetWeaponRange("Spear"), weapons.GetWeaponRange("Spear", 2),
                weapons.GetWeaponFireRate("Spear", 10), weapons.GetWeaponFireRate("Spear", 16),
                weapons.GetAnimationCollisionTime("Spear"),
            ],
            (a, b) => Math.Abs(a - b) < 0.0001f);
        Assert.Equal((false, true), (weapons.IsMaxFireRateLevel("Spear", 15), weapons.IsMaxFireRateLevel("Spear", 16)));
    }

    [Fact]
    public void The_strongest_collected_item_is_used_and_among_equals_the_newest()
    {
        using var game = Boot();
        var weapons = game.Get<IWeaponService>();
        Assert.Null(weapons.HasAnyUsableWeapon(["Spear"]));
        Array.ForEach(["Spear", "AxeWeapon", "Bow"], weapons.OnWeaponCollected);

        Assert.Equal("Spear", weapons.HasAnyUsableWeapon(["Bow", "Spear"])?.Id);
        // Both have damage 5, so the one collected later wins. AxeWeapon can be used like this,
        // yet it is left out of the collected weapon ids below.
        Assert.Equal("AxeWeapon", weapons.HasAnyUsableWeapon(["AxeWeapon", "Spear"])?.Id);
        Assert.Equal(["Spear", "Bow"], weapons.GetCollectedWeaponIds());
    }

    [Fact]
    public void A_saved_id_without_data_is_reported_once_and_skipped()
    {
        using var game = Boot();
        game.Get<IStorage>().LoadingModelAsync<WeaponDataModel>(WeaponDataModel.FILE_NAME, true,
            model => Array.ForEach(["Sp#ar", "Bow"], model.AddWeapon));
        // The restart makes a new service read the saved ids. Both questions below meet the bad
        // id, but one warning is expected.
        game.Restart();
        var weapons = game.Get<IWeaponService>();

        Assert.Equal(["Bow"], weapons.GetCollectedWeaponIds());
        Assert.Equal("Bow", weapons.HasAnyUsableWeapon(["Sp#ar", "Bow"])?.Id);
        Assert.Contains("Sp#ar", Assert.Single(game.Host.Warnings));
    }

    [Fact]
    public void The_target_is_the_nearest_live_one_in_front()
    {
        using var game = Boot();
        Quarry At(float x, float z, bool isAlive = true) => new(game.Player + new Vector3(x, 0, z), isAlive);
        var ahead = At(3, 4);

        // Front is +Z here. The target at (2, 1.9) is nearer but about 46 degrees off, while (3,
        // 4) is about 37 degrees off and 5 away, which beats the one at 6.
        Assert.Same(ahead, game.Get<IWeaponService>().FindNearestTarget(
            [At(1, 0), At(2, 1.9f), At(0, 1, isAlive: false), At(0, 6), ahead]));
    }

    private static GameRig Boot() => GameRig.OnFixture(Fixture.Collection("WeaponDataCollection",
        "{ extends: SpearData, damage: 5, fireRate: 1, range: 10, upgradeBaseCost: 25, "
        + "animationSpeed: 1, animationCollisionTime: 0.53 }",
        "{ extends: AxeData, damage: 5 }",
        "{ extends: BowData, damage: 2 }"));

    private sealed record Quarry(Vector3 Position, bool IsAlive) : ITraceable, IDamageable
    {
        public bool IsDamageAvailable => IsAlive;
        public IReadOnlyList<string> TargetToolId => [];

        public void ApplyDamage(float damage, Vector3 attackerPosition, Action<bool>? onHit, string attackerId) { }
    }
}
