/*
 * Starts the game on the real content with one text changed and checks that the start stops with a
 * single error naming the right file and line. A row of Mistakes gives the change and the expected
 * message, RealAssets supplies the files, and LineOf works out the line, so no line numbers have
 * to be kept in the rows. A second test runs the unchanged content, without which the failures
 * would prove little.
 */
namespace Tovrenna.Tests.Content;

/// <summary>Mistakes in the content stop the start before anything is built, each told with its file and its line, as a misspelt field is.</summary>
public sealed class ContentCheckTests
{
    private const string MISSIONS = "missions/GameTaskLevel_01.yaml";

    /// <summary>
    /// A file, a text in it and what it becomes; the mistake is told at the line of the new text, or of <c>at</c> where the
    /// fault shows elsewhere, and says what was expected there.
    /// </summary>
    public static TheoryData<string, string, string, string, string?> Mistakes => new()
    {
        // A price, a line of dialogue, a world part's id, a forgotten activation, and a coast drawn over a rock and away from one.
        { "tuning/BuildingsCollection.yaml", "id: Wood", "id: Woood", "expected an item or currency id (", null },
        { MISSIONS, "targetId: Player", "targetId: Plyer", "expected the id of someone who speaks (Player, ", null },
        { MISSIONS, "itemId: camp,", "itemId: lookot,", "expected the id of a world part in the level (", null },
        { MISSIONS, "activateItemsId: [camp]", "activateItemsId: []", "expected a mission before 'ClearCamp' to activate 'camp'", "itemId: camp," },
        { "level/IslandMap.yaml", "[30, 9], [37, 8.5]", "[30, 14], [37, 14]", "expected the bare 'shore/rock' to stand in the water, or to be a SeaRock on", "@level/shore/Beach.yaml:[34, -0.3, 11.5]" },
        { "level/IslandMap.yaml", "[43.5, 5], [47, -2]", "[43.5, 5], [41, -2]", "expected 'SeaRock' to stand on the island's walkable ground", "@level/shore/Beach.yaml:[45, 0, -4]" },

        // One of each other kind of name.
        { MISSIONS, "itemId: tent_01,", "itemId: tent_1,", "expected the id of a building in the level (", null },
        { MISSIONS, "itemId: area_forest,", "itemId: area_frst,", "expected the id of an area in the level (area_dunes, area_forest, area_shore)", null },
        { MISSIONS, "itemId: chest_camp,", "itemId: chest_cmp,", "expected the id of a chest in the level (", null },
        { MISSIONS, "itemId: mara,", "itemId: maro,", "expected the id of a survivor in the level (", null },
        { MISSIONS, "itemId: AxeWeapon,", "itemId: AxeWepon,", "expected a weapon id (", null },
        { "tuning/BuildingsCollection.yaml", "rewardId: Spear", "rewardId: Spar", "expected a weapon id (", null },
        { "tuning/BuildingsCollection.yaml", "rewardPoolName: SpearPickup", "rewardPoolName: SpearPick", "expected a pool name (", null },
        { MISSIONS, "itemId: Wood, targetCount: 4", "itemId: Wod, targetCount: 4", "expected an item id (", null },
        { MISSIONS, "itemId: Tree,", "itemId: Trea,", "expected a kind of resource generator (", null },
        { MISSIONS, "targetId: tent_01,", "targetId: tent_1,", "expected the id of something in the level (", null },
        { MISSIONS, "toolPoolName: AxePickup", "toolPoolName: AxePikup", "expected a pool name (", null },
        { MISSIONS, "screenName: MainHallScreen", "screenName: MainHall", "expected a screen name (", null },
        { MISSIONS, "itemId: PlayerWalkingLevel,", "itemId: PlayerWalkLevel,", "expected an upgrade's key (", null },
        { MISSIONS, "itemId: clothe_set_1,", "itemId: clothe_set_9,", "expected a clothe set id (", null },
        {
            "level/shore/Beach.yaml", "{ template: CentralFire, position: [30, 0, -10], components: { CentralFireBuilding: { id: fire_beach } } }",
            "{ template: CentralFire, position: [30, 0, -10], components: { CentralFireBuilding: { id: fire_beach } } }\n" +
            "      - { template: CentralFire, position: [34, 0, -8], components: { CentralFireBuilding: { id: fire_beach } } }",
            "expected an id that nothing else in the level has, found 'fire_beach' again", "[34, 0, -8]"
        },
        { "tuning/Chests.set.yaml", "id: Coin,", "id: Coins,", "expected a pool name (", null },
        { "config/NotificationViewData.yaml", "notificationTitle: ReminderFireTitle", "notificationTitle: ReminderFire", "expected a term (", null },
        { "tuning/PartitionDataConfigs.yaml", "{ id: camp,", "{ id: cmp,", "expected a world part id of PartitionDataConfigs (", "@level/shore/Camp.yaml:id: camp" },
        { "tuning/BuildingsCollection.yaml", "id: fire_beach", "id: fire_bech", "expected a building id of BuildingsCollection (", "@level/shore/Beach.yaml:id: fire_beach" },
        { "level/shore/Beach.yaml", "template: SeaRock", "template: SeaRok", "expected the name of a template, found 'SeaRok'", null },
        { MISSIONS, "taskIcon: Wood_HUD", "taskIcon: Wod_HUD", "expected the name of a Sprite asset, found 'Wod_HUD'", null },
        { "world/Zones.set.yaml", "clips: [PopIn]", "clips: [PopOut]", "expected the name of a Clip asset, found 'PopOut'", null },
    };

    /// <summary>
    /// Runs once for each row of Mistakes, with at being null where the error is expected at the
    /// changed text itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_stops_the_start_with_its_file_its_line_and_what_was_expected(
        string file, string text, string replacement, string expected, string? at)
    {
        var assets = RealAssets();
        // Fails clearly when the content has moved on and a row no longer matches it.
        Assert.Contains(text, assets[file]);
        // Changes the first occurrence only, as the same text can stand in a file several times
        // and a row is to make one mistake. Both searches read the unedited text, so they give the
        // same position.
        var edited = assets[file].Remove(assets[file].IndexOf(text, StringComparison.Ordinal), text.Length).Insert(
            assets[file].IndexOf(text, StringComparison.Ordinal), replacement);
        assets[file] = edited;
        var (shownIn, shownAt) = at?.StartsWith('@') == true ? (at[1..at.IndexOf(':')], at[(at.IndexOf(':') + 1)..]) : (file, at ?? replacement);
        // Counted after the edit, because a replacement can add lines, as the second fire_beach
        // does. The first occurrence counts, so the text sought must not stand earlier in the
        // file.
        var line = LineOf(assets[shownIn], shownAt);

        // The whole content is handed over from memory, so the files on disk stay unchanged.
        using var game = new GameRig([], options => options with { AssetFolders = [AssetFolder.InMemory(assets.Select(pair => (pair.Key, pair.Value)))] });
        string? failure = null;
        var errors = game.ExpectErrors(() =>
        {
            // The splash is up before the check has found anything, and nothing is built while it looks.
            game.Launch();
            Assert.Single(game.FindAll<SplashScreen>());
            Assert.Null(game.Runtime.Platform.StartFailure);
            game.RunUntil(() => game.Runtime.Platform.StartFailure is not null, seconds: 5);
            // The extra second gives a start that wrongly went on the time to report more errors
            // or build its services, which the checks below would notice.
            game.Run(1);
            failure = game.Runtime.Platform.StartFailure;
            game.Quit();
        });

        // One mistake must give exactly one error, without others that follow from it.
        var error = Assert.Single(errors);
        Assert.StartsWith($"{shownIn}:{line}: {expected}", error);
        // The failure shown to the player is held only to the place, while the logged error must
        // also say what was expected.
        Assert.StartsWith($"{shownIn}:{line}: ", failure);
        Assert.Null(MainManager.ServiceProvider);
        // No folder in the game's data folder means the stopped start left none behind there.
        Assert.Empty(Directory.GetDirectories(game.DataFolder));
    }

    [Fact]
    public void The_content_as_it_ships_holds_together()
    {
        using var game = new GameRig([]);
        game.Launch();
        game.RunUntil(() => MainManager.ServiceProvider is not null);

        Assert.Null(game.Runtime.Platform.StartFailure);
        // Runs the check directly as well, so that a mistake in the shipped content appears here
        // with its message.
        Assert.Empty(ContentCheck.Run(game.Runtime.Assets));
    }

    /// <summary>
    /// Reads the files afresh at each call, so the edit of one case does not reach the next. The
    /// keys are relative paths with forward slashes on any system, as the rows write them.
    /// </summary>
    private static Dictionary<string, string> RealAssets()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "assets");
        return Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).ToDictionary(
            path => Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllText);
    }

    /// <summary>
    /// Lines count from 1: in "a\nb" one line break comes before "b", which gives 2. A part that is
    /// not in the text makes the search return -1, and taking the slice then throws.
    /// </summary>
    private static int LineOf(string text, string part) =>
        text[..text.IndexOf(part, StringComparison.Ordinal)].Count(character => character == '\n') + 1;
}
