using Tovrenna.Common;
using Tovrenna.Rig;

namespace Tovrenna.Playtest;

/// <summary>Photographs the running game: each world part under cloud and built up, and the island from above.</summary>
internal sealed class IslandShots(GameRig game, Photographer photographer, string folder)
{
    private static readonly Vector2 PartPicture = new(1100, 1100);
    private static readonly Vector2 MapPicture = new(900, 1900);

    public static void Run(string folder)
    {
        using var photographer = new Photographer();
        using var game = GameRig.OnIsland(Fixture.Collection(VariableKey.GAME_TASK_LEVEL_01));
        new IslandShots(game, photographer, folder).SaveAll();
    }

    private void SaveAll()
    {
        var parts = game.Parts();
        SaveParts(parts, "locked");
        game.BuildEverything();
        SaveParts(parts, "free");
        SaveMap(parts.Aggregate(new Bounds(game.Player, game.Player), (box, part) => box.Including(part.Middle)));
    }

    private void SaveParts(List<(string Id, Vector3 Middle)> parts, string state)
    {
        foreach (var (id, middle) in parts)
        {
            game.LookAt(middle);
            Save($"part-{id}-{state}", PartPicture, zoom: 1.45f);
        }
    }

    private void SaveMap(Bounds island)
    {
        var camera = Camera.Main!;
        game.LookAt(island.Center);
        (camera.Near, camera.Far) = (100, 400);
        camera.Transform.LocalRotation = Rotations.Euler(80, 180, 0);
        camera.Transform.LocalPosition = -camera.Transform.Forward * island.Size.Z * 1.45f;
        Save("island", MapPicture, zoom: 1);
    }

    private void Save(string name, Vector2 size, float zoom)
    {
        var camera = Camera.Main!.Transform;
        var place = camera.LocalPosition;
        game.Runtime.Scenes.FindByTag("MainCanvas")?.SetActive(false);
        game.Runtime.ScreenSize = size;
        camera.LocalPosition *= zoom;

        // Fires and smoke only run while they are drawn.
        for (var i = 0; i < 3; i++)
        {
            photographer.Draw(game.Runtime);
            game.Run(0.1);
        }

        photographer.Save(game.Runtime, Path.Combine(folder, $"{name}.png"));
        camera.LocalPosition = place;
    }
}
