/*
 * Checks how the character chops, mines and shoots: when a blow lands, which tool fits, what is in
 * its hand and how far a weapon reaches. Play starts a game with the weapon and animal tables
 * defined here, whose round numbers the expected times and distances are worked out from; OnLand
 * keeps the shipped tables and adds a single tree or rock. Tests then walk or steer the character
 * or spawn animals, and read the result through Drops, StateOf and InHand. Weapons must be
 * collected before the work that needs them, which both starters see to.
 */
namespace Tovrenna.Tests.Player;

/// <summary>The player starts at (30, 1.84) and faces +z.</summary>
public sealed class ToolAndWeaponTests
{
    private const string TREE = "- { template: Oak, name: Tree, position: [30, 0, -2] }";
    private const string TREE_AND_ROCK = TREE + "\n- { template: Rock, position: [36, 0, 2] }";

    /// <summary>
    /// This spot is 1.1 units in front of the tree at z -2, and the next is 1.7 units beside the
    /// rock at x 36. Both are near enough for work to begin on arrival.
    /// </summary>
    private static readonly Vector3 AtTree = new(30, 0, -0.9f);
    private static readonly Vector3 AtRock = new(34.3f, 0, 2);

    private static readonly (string, string) Weapons = Fixture.Collection("WeaponDataCollection",
        Weapon("AxeWeapon", "Tool", "HeldAxe"), Weapon("PickaxeWeapon", "Tool", "HeldPickaxe"), Weapon("Bow", "Weapon", "HeldBow"),
        Weapon("Spear", "Weapon", "HeldSpear", range: "6.5"));

    // They cannot run. The boar takes two arrows, and the tiger needs a spear.
    private static readonly (string, string) Animals = Fixture.Collection("AnimalsCollection", """
        { class: AnimalData, animalTypel: Boar, prefabName: Boar, maxHealth: 2, generatedResourceCount: 1,
          patrollingSpeed: 0, evadingSpeed: 0, patrollingRadius: 3, targetToolId: [Bow] }
        """, """
        { class: AnimalData, animalTypel: Tiger, prefabName: Tiger, maxHealth: 1, generatedResourceCount: 1,
          patrollingSpeed: 0, evadingSpeed: 0, patrollingRadius: 3, targetToolId: [Spear] }
        """);

    [Fact]
    public void A_blow_lands_after_the_fire_rate_and_the_swing_and_only_with_the_fitting_tool()
    {
        // The axe is the one tool held, so three seconds beside the rock must yield nothing.
        using var game = Play(TREE_AND_ROCK, "/Tree, /Rock", "AxeWeapon");
        var character = game.Find<MainCharacter>();
        game.Hand.WalkTo(AtRock);
        game.Run(3);
        Assert.Equal(0, Drops(game));

        game.Hand.TryWalkTo(AtTree, until: () => character.IsMining);
        // The clock starts when mining begins. The swing follows after the fire rate of 1 s and
        // the drop 0.3 s later, at the collision time, so a blow takes 1.3 s in total.
        var start = Time.Now;
        game.RunUntil(() => StateOf(game) == "Chop");
        Assert.Equal(1, Time.Now - start, 0.05f);
        game.RunUntil(() => Drops(game) == 1);
        Assert.Equal(1.3f, Time.Now - start, 0.05f);

        game.RunUntil(() => !character.IsMining);
        // The tree takes four blows, hence 5.2 s until mining ends.
        Assert.Equal(4 * 1.3f, Time.Now - start, 0.15f);
        // The last swing gets half a second to play out, or its Chop state would be taken for a
        // blow at the stump.
        game.Run(0.5);
        Assert.False(game.TryRunUntil(() => StateOf(game) == "Chop", 3), "it struck at a stump");
    }

    [Theory]
    [InlineData("Palm", "AxeWeapon", 0)]
    [InlineData("Palm", "AxeWeapon", 60)]
    [InlineData("Palm", "AxeWeapon", 120)]
    [InlineData("Palm", "AxeWeapon", 180)]
    [InlineData("Palm", "AxeWeapon", 240)]
    [InlineData("Palm", "AxeWeapon", 300)]
    [InlineData("Rock", "PickaxeWeapon", 30)]
    [InlineData("Rock", "PickaxeWeapon", 210)]
    public void Walking_straight_at_a_tree_or_rock_with_its_tool_stops_against_it_and_strikes_while_the_drag_is_held(
        string template, string tool, int heading)
    {
        var (middle, way) = (new Vector3(30, 0, -6), Rotations.Yaw(heading).Rotate(Vector3.UnitZ));
        using var game = OnLand(template, middle, tool);
        var generator = game.Find<ResourceGeneratorItem>();
        // The sum of both radii is the distance between the two middles when the bodies just
        // touch.
        var touching = game.Find<MainCharacter>().RequireComponent<CharacterController>().Radius
            + generator.RequireComponent<CapsuleCollider>().Radius;
        // A hand is never dead on the middle.
        PlaceAt(game, middle - (way * 3) + (Rotations.Yaw(90).Rotate(way) * 0.2f));

        var struck = false;
        // Drops are checked after every frame, so a blow is noted whenever it lands during the
        // walk.
        game.FrameEnded = () => struck |= Drops(game) > 0;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Hand.Steer(way);
            game.Step();
        }

        Assert.True(struck, "no blow landed");
        Assert.Equal(touching, Vector2.Distance(game.Player.XZ(), middle.XZ()), 0.05f);
        // The distance alone would also fit a character that slid round the trunk. This measures
        // how much of it still lies along the heading: close to the full distance when stopped in
        // front, and 0 after a quarter turn round.
        Assert.True(Vector3.Dot(middle - game.Player, way) > touching * 0.9f, "it slid round");
    }

    [Fact]
    public void A_drag_that_only_grazes_a_trunk_still_slides_past_it()
    {
        var middle = new Vector3(30, 0, -6);
        using var game = OnLand("Palm", middle, "AxeWeapon");
        // The path runs 0.7 units beside the trunk's middle, from 3 units before it. The character
        // has to end more than 1 unit beyond.
        PlaceAt(game, middle + new Vector3(0.7f, 0, 3));
        game.Hand.Steer(-Vector3.UnitZ);
        game.Run(1.5);
        Assert.True(game.Player.Z < middle.Z - 1, $"it stands at {game.Player}");
    }

    [Fact]
    public void Walking_away_in_mid_swing_lands_no_blow()
    {
        using var game = Play(TREE, "/Tree", "AxeWeapon");
        game.Hand.WalkTo(AtTree);
        game.RunUntil(() => StateOf(game) == "Chop");
        // The swing has begun but its blow is still 0.3 s away. Steering towards +z leads away
        // from the tree, and the two seconds after it are ample for a late blow to show.
        game.Hand.Steer(Vector3.UnitZ);
        game.Run(2);
        Assert.Equal(0, Drops(game));
    }

    [Fact]
    public void The_tool_or_weapon_in_use_and_only_that_is_in_the_hand_for_its_whole_swing_also_after_a_restart()
    {
        using var game = Play(TREE_AND_ROCK, "/Tree, /Rock", "AxeWeapon", "PickaxeWeapon", "Bow");
        // Nothing collects the weapons a second time, so they have to outlast the restart for the
        // three states below to appear.
        game.Restart();
        var expected = new Dictionary<string, string> { ["Chop"] = "AxeWeapon", ["Mine"] = "PickaxeWeapon", ["Shoot"] = "Bow" };
        var seen = new HashSet<string>();
        game.FrameEnded = () =>
        {
            // States outside the table, such as walking, are not checked here.
            if (expected.TryGetValue(StateOf(game), out var id))
                Assert.Equal([id], InHand(game));
            seen.Add(StateOf(game));
        };

        var boar = Spawn(game, 30, 6);
        game.RunUntil(() => !boar.IsAlive);
        foreach (var place in new[] { AtTree, AtRock })
        {
            game.Hand.WalkTo(place);
            game.RunUntil(() => !game.Find<MainCharacter>().IsMining);
        }

        game.Run(1);
        // Without this the test would pass if no swing or shot had ever happened, as the check in
        // each frame would have had nothing to compare.
        Assert.Superset(expected.Keys.ToHashSet(), seen);
    }

    [Fact]
    public void A_tool_is_put_away_once_its_work_is_done()
    {
        using var game = Play(TREE, "/Tree", "AxeWeapon");
        game.Hand.WalkTo(AtTree);
        // The fourth drop is the tree's last. The axe is still held at that moment, in the middle
        // of its swing, and must be gone half a second later.
        game.RunUntil(() => Drops(game) == 4);
        Assert.NotEmpty(InHand(game));
        game.Run(0.5);
        Assert.Empty(InHand(game));
    }

    [Fact]
    public void After_a_kill_nothing_stays_in_the_hand_once_its_work_is_done()
    {
        using var game = Play(TREE, "/Tree", "AxeWeapon", "Bow");
        var boar = Spawn(game, 30, 6);
        game.RunUntil(() => !boar.IsAlive);
        game.Run(3);
        Assert.Empty(InHand(game));

        game.Hand.WalkTo(AtTree);
        game.RunUntil(() => Drops(game) == 4);
        game.Run(2);
        Assert.Empty(InHand(game));

        game.Hand.Steer(Vector3.UnitX);
        // From here the hand is checked after each frame of the walk, so a weapon that flashes up
        // for one frame fails the test too.
        game.FrameEnded = () => Assert.Empty(InHand(game));
        game.Run(2);
    }

    [Theory]
    [InlineData("on a fresh start", false, false)]
    [InlineData("after a first kill at 3", true, false)]
    [InlineData("after a chop", false, true)]
    public void A_bought_range_is_felt_at_once_and_stays_whatever_was_drawn_last(string when, bool hasKilled, bool hasChopped)
    {
        using var game = Play(TREE, "/Tree", "AxeWeapon", "Spear");
        game.Restart();
        for (var level = 0; level < 6; level++)
            game.Get<IWeaponService>().UpgradeWeapon("Spear", UpgradeItemKey.WEAPON_RANGE_LEVEL_KEY);
        // Six levels lift the spear from 6.5 to 8.84, a gain of 36 percent. The tiger placed 8.5
        // ahead at the end is out of the old reach and within the new one.
        Assert.Equal(8.84f, game.Get<IWeaponService>().GetWeaponRange("Spear"), 0.001f);
        var start = game.Player;

        if (hasKilled)
        {
            // The first tiger stands at z 4.84, three units from the player at 1.84, so the spear
            // has already been drawn and used before the far one appears.
            var near = Spawn(game, 30, 4.84f, EAnimalType.Tiger);
            game.RunUntil(() => !near.IsAlive, seconds: 4);
        }

        if (hasChopped)
        {
            game.Hand.WalkTo(AtTree);
            game.RunUntil(() => Drops(game) >= 1);
            game.Hand.WalkTo(start, within: 0.1f);
            // The far tiger is placed straight along +z, so the character has to face that way
            // again after its walk to the tree.
            game.Find<MainCharacter>().Transform.Rotation = Quaternion.Identity;
        }

        // The place is measured from where the player stands now, since the walk back may end up
        // to 0.1 off the start.
        var far = Spawn(game, game.Player.X, game.Player.Z + 8.5f, EAnimalType.Tiger);
        Assert.True(game.TryRunUntil(() => !far.IsAlive, 4), when);
    }

    /// <summary>
    /// Distances count from the player at (30, 1.84) with a bow range of 6. Ahead is 4.16 away and
    /// gets shot, while z 10 is 8.16 away and too far. Beside and behind are about 4 away, so
    /// direction alone rules them out. The last boar is 4.9 away and ahead to one side, but the
    /// line to it crosses z 4.3 near x 28.5, right through the wall.
    /// </summary>
    [Theory]
    [InlineData("ahead", 30, 6, true)]
    [InlineData("beside", 34, 2, false)]
    [InlineData("behind", 30, -2, false)]
    [InlineData("out of range", 30, 10, false)]
    [InlineData("behind a wall", 27.5f, 6, false)]
    public void The_bow_shoots_only_what_is_ahead_in_range_and_in_sight(string where, float x, float z, bool isShot)
    {
        using var game = Play(
            "- { name: Wall, layer: Wall, position: [28.5, 1, 4.3], components: { BoxCollider: { size: [1, 2, 0.3] } } }", "", "Bow");
        var boar = Spawn(game, x, z);
        game.Run(3);

        Assert.True(isShot != boar.IsAlive, where);
        // No arrow may still be in use after three seconds, whether or not one was shot.
        Assert.DoesNotContain(game.FindAll<WeaponArrow>(), arrow => arrow.IsLive);
    }

    [Fact]
    public void A_bow_that_is_still_drawn_from_its_last_prey_spares_an_animal_that_needs_a_spear()
    {
        using var game = Play("", "", "Bow");
        var boar = Spawn(game, 30, 6);
        game.RunUntil(() => !boar.IsAlive);

        // The tiger appears just where the boar was shot, in range and in sight. The one thing
        // that can spare it is that its tool list names the spear and not the bow.
        var tiger = Spawn(game, 30, 6, EAnimalType.Tiger);
        game.Run(3);

        Assert.True(tiger.IsAlive);
        Assert.Empty(InHand(game));
    }

    [Fact]
    public void A_range_upgrade_reaches_further()
    {
        using var game = Play("", "", "Bow");
        for (var level = 0; level < 8; level++)
            game.Get<IWeaponService>().UpgradeWeapon("Bow", UpgradeItemKey.WEAPON_RANGE_LEVEL_KEY);

        // The reach is taken up when the weapon is next drawn.
        foreach (var z in new[] { 5, 10 })
        {
            var boar = Spawn(game, 30, z);
            game.RunUntil(() => !boar.IsAlive, seconds: 4);
        }
    }

    [Fact]
    public void Chopping_holds_the_bow_back_until_the_tree_is_down()
    {
        using var game = Play(TREE, "/Tree", "AxeWeapon", "Bow");
        game.Hand.WalkTo(AtTree);
        // From the tree spot this boar is about 4.1 away, well inside the bow's range of 6, so it
        // is the chopping that keeps it alive. Once mining ends it has to fall within 4 s.
        var boar = Spawn(game, 32, -4.5f);
        game.RunUntil(() => !game.Find<MainCharacter>().IsMining);
        Assert.True(boar.IsAlive);
        game.RunUntil(() => !boar.IsAlive, seconds: 4);
    }

    /// <summary>
    /// The fire rate of 1 and the collision time of 0.3 are what the expected 1.3 s per blow rests
    /// on.
    /// </summary>
    private static string Weapon(string id, string kind, string pool, string range = "6") => $$"""
        { class: WeaponDataItem, id: {{id}}, toolType: {{kind}}, poolName: {{pool}}, storeIcon: IconAxe,
          fireRate: 1, animationCollisionTime: 0.3, range: {{range}}, bulletSpeed: 20 }
        """;

    private static GameRig Play(string objects, string initialized, params string[] collected)
    {
        // The two tables go in as fixture assets beside the level, and the weapons are handed over
        // once the game is up.
        var game = GameRig.OnFixture(Fixture.Level(objects, $"initializeableItem: [{initialized}]"), Weapons, Animals);
        foreach (var id in collected)
            game.Get<IWeaponService>().OnWeaponCollected(id);
        return game;
    }

    /// <summary>The shipped tools, and one tree or rock.</summary>
    private static GameRig OnLand(string template, Vector3 at, string tool)
    {
        // Invariant formatting writes a decimal point under every culture; a comma would break the
        // YAML list of coordinates.
        var game = GameRig.OnFixture(Fixture.Level(
            FormattableString.Invariant($"- {{ template: {template}, name: Thing, position: [{at.X}, 0, {at.Z}] }}"),
            "initializeableItem: [/Thing]"));
        game.Get<IWeaponService>().OnWeaponCollected(tool);
        return game;
    }

    private static void PlaceAt(GameRig game, Vector3 point)
    {
        // The character keeps its own height, and three frames pass at the new place before the
        // test goes on.
        game.Find<MainCharacter>().Transform.Position = point with { Y = game.Player.Y };
        game.Step(3);
    }

    private static IDamageable Spawn(GameRig game, float x, float z, EAnimalType kind = EAnimalType.Boar) =>
        (IDamageable)game.Get<IAnimalService>().AddAnimal(kind, new Vector3(x, 0, z))!;

    /// <summary>
    /// Counts what has been struck loose, whether it still lies on the ground or is already in the
    /// backpack. Items marked as collected are left out of the first part, so that one on its way
    /// into the backpack is not counted twice.
    /// </summary>
    private static int Drops(GameRig game) =>
        game.FindAll<CollectableItem>().Count(item => item is { IsLive: true, IsCollected: false })
        + game.Get<IBackpackService>().GetCollectedItemsWeight();

    private static string StateOf(GameRig game) =>
        game.Find<MainCharacter>().SceneObject.GetComponentInChildren<Animator>()!.StateName;

    /// <summary>
    /// Gives the ids of the weapons under the character that are live; held objects that are not in
    /// use are passed over.
    /// </summary>
    private static IEnumerable<string> InHand(GameRig game) =>
        game.Find<MainCharacter>().SceneObject.GetComponentsInChildren<WeaponController>()
            .Where(held => held.IsLive).Select(held => held.Id);
}
