/*
 * Starts a staged game only if some picture of it may be wanted, then takes the shots in a fixed
 * order: parts as they start out, everything built, parts again, and the map. The order matters,
 * as building isn't undone and the map changes the camera for good. Each shot goes through Save,
 * which skips unwanted names before drawing.
 */
namespace Tovrenna.Playtest;

/// <summary>
/// Photographs the running game: each world part under cloud and built up, the built-up part again with a grid of its
/// coordinates, and the island from above.
/// </summary>
internal sealed class IslandShots(GameRig game, Album album, Photographer photographer)
{
    private const string PART_STEM = "part-";
    private const string MAP_NAME = "island";

    private static readonly Vector2 PartPicture = new(1100, 1100);
    private static readonly Vector2 MapPicture = new(900, 1900);

    public static void Save(Album album, Photographer photographer)
    {
        if (!album.WantsSome(PART_STEM) && !album.Wants(MAP_NAME))
            return;
        using var game = Staging.IslandWithoutMissions();
        new IslandShots(game, album, photographer).SaveAll();
    }

    private void SaveAll()
    {
        var parts = game.Parts();
        SaveParts(parts, "locked");
        game.BuildEverything(settle: 70);
        SaveParts(parts, "free");
        // The box starts at the player and grows to hold the middle of each part.
        SaveMap(parts.Aggregate(new Bounds(game.Player, game.Player), (box, part) => box.Including(part.Middle)));
    }

    private void SaveParts(List<(string Id, Vector3 Middle)> parts, string state)
    {
        foreach (var (id, middle) in parts)
        {
            game.LookAt(middle);
            Save($"{PART_STEM}{id}-{state}", PartPicture, zoom: 1.45f, gridded: state == "free" ? $"{PART_STEM}{id}-grid" : null);
        }
    }

    private void SaveMap(Bounds island)
    {
        var camera = Camera.Main!;
        game.LookAt(island.Center);
        (camera.Near, camera.Far) = (100, 400);
        camera.Transform.LocalRotation = Rotations.Euler(80, 180, 0);
        // Set after the rotation, since Forward depends on it. The camera backs off by 1.45 times
        // the island's Z size, which has to suit the near and far planes set above.
        camera.Transform.LocalPosition = -camera.Transform.Forward * island.Size.Z * 1.45f;
        Save(MAP_NAME, MapPicture, zoom: 1);
    }

    private void Save(string name, Vector2 size, float zoom, string? gridded = null)
    {
        var isGridWanted = gridded is not null && album.Wants(gridded);
        if (!album.Wants(name) && !isGridWanted)
            return;

        var camera = Camera.Main!.Transform;
        var place = camera.LocalPosition;
        game.Runtime.Scenes.FindByTag("MainCanvas")?.SetActive(false);
        game.Runtime.ScreenSize = size;
        // Scales the camera's offset from its parent; it is put back at the end, or a second zoom
        // of 1.45 would add up to about 2.1.
        camera.LocalPosition *= zoom;

        // Fires and smoke only run while they are drawn.
        for (var i = 0; i < 3; i++)
        {
            photographer.Draw(game.Runtime);
            game.Run(0.1);
        }

        var picture = photographer.Take(game.Runtime);
        // The grid comes first, because adding the plain picture disposes of it, and before the
        // camera moves back, because the grid is laid out with the camera that took the shot.
        if (isGridWanted)
            album.Add(gridded!, SpotGrid.Over(picture, Camera.Main!));
        if (album.Wants(name))
            album.Add(name, picture);
        else
            picture.Dispose();
        camera.LocalPosition = place;
    }
}
