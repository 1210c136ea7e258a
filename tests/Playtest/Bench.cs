using System.Diagnostics;
using System.Text.Json;
using Tovrenna.Common;
using Tovrenna.Managements;
using Tovrenna.Rig;
using Tovrenna.Services.Abstraction;

namespace Tovrenna.Playtest;

/// <summary>Measures the finished island with every worker busy: whole frames in its busiest view, and the simulation alone.</summary>
internal sealed class Bench(GameRig game, Photographer photographer)
{
    // More than the 15 seconds between saves, so that one is among them.
    private const int FRAMES = 1000;
    private const int SURVEY_FRAMES = 30;
    private const int CROWDING = 4;

    public static int Run()
    {
        using var photographer = new Photographer();
        using var game = GameRig.OnIsland(Fixture.Collection(VariableKey.GAME_TASK_LEVEL_01));
        new Bench(game, photographer).Measure();
        return 0;
    }

    private static double Percentile(double[] times, double share) => times.Order().ElementAt((int)(times.Length * share));

    private static double[] Time(int frames, Action frame)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times;
    }

    private void Measure()
    {
        game.BuildEverything();
        game.LookAt(game.Parts().MaxBy(Survey).Middle);

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var frames = Time(FRAMES, WholeFrame);
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated - (FRAMES * sizeof(double));

        var simulation = Simulate();
        Crowd();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            frame_ms = Math.Round(Percentile(frames, 0.5), 2),
            frame_p99_ms = Math.Round(Percentile(frames, 0.99), 2),
            simulation_ms = Math.Round(simulation, 3),
            bytes_per_frame = allocated / FRAMES,
            growth = Math.Round(Simulate() / simulation, 2),
        }));
    }

    // A view's better frames say most about the view, and least about what else the machine is doing.
    private double Survey((string Id, Vector3 Middle) part)
    {
        game.LookAt(part.Middle);
        var milliseconds = Percentile(Time(SURVEY_FRAMES, WholeFrame), 0.2);
        Console.WriteLine($"{part.Id,-12}{milliseconds,6:F1} ms");
        return milliseconds;
    }

    private void WholeFrame()
    {
        game.Step();
        photographer.Draw(game.Runtime);
    }

    /// <summary>The mean cost of a frame over a second, since not every frame has a fixed step; the median of many seconds.</summary>
    private double Simulate() => Percentile(Time(60, () => game.Run(1)), 0.5) / game.FramesPerSecond;

    /// <summary>Multiplies the trees, pickups and animals.</summary>
    private void Crowd()
    {
        var tree = game.Runtime.Assets.Load<Template>("Pine");
        foreach (var spot in Around(game.FindAll<ResourceGeneratorItem>()))
        {
            var copy = tree.Instantiate();
            copy.Transform.Position = spot.Position;
            copy.RequireComponent<ResourceGeneratorItem>().Initialize(game.Services);
        }

        foreach (var (pickup, position) in Around(game.FindAll<CollectableItem>()))
            game.Get<IResourceGeneratorService>().GetNewCollectableItem(pickup.ItemType, position, Quaternion.Identity);
        foreach (var (spawnPoint, position) in Around(game.FindAll<AnimalSpawnPoint>()))
            game.Get<IAnimalService>().AddAnimal(spawnPoint.AnimalType, position);
        game.Run(10);

        static List<(T Original, Vector3 Position)> Around<T>(List<T> originals)
            where T : Component =>
        [
            .. from original in originals
               where original.IsLive
               from copy in Enumerable.Range(1, CROWDING - 1)
               select (original, original.Transform.Position + Rotations.Yaw(copy * 120).Rotate(Vector3.UnitZ)),
        ];
    }
}
