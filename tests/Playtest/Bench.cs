/*
 * Times the game in two states, with the land still under cloud and with everything built, and
 * prints a line for each measurement and a JSON summary at the end. Run makes the renderer and the
 * game, and Measure takes them through the stages. All stages share one game and change it, so
 * their order matters: Crowd adds things that are not taken away, and therefore comes after the
 * plain simulation has been timed.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Tovrenna.Playtest;

/// <summary>Measures the finished island with every worker busy: whole frames in its busiest view, and the simulation alone.</summary>
internal sealed class Bench(GameRig game, Photographer photographer)
{
    // More than the 15 seconds between saves, so that one is among them.
    private const int FRAMES = 1000;
    private const int WARM_UP_FRAMES = 300;
    private const int SURVEY_FRAMES = 20;
    private const int SIMULATED_SECONDS = 120;
    private const int STOCKING_SECONDS = 600;
    /// <summary>
    /// Counts the original too: 4 means three copies beside each.
    /// </summary>
    private const int CROWDING = 4;

    public static int Run()
    {
        using var photographer = new Photographer();
        using var game = Staging.IslandWithoutMissions();
        new Bench(game, photographer).Measure();
        return 0;
    }

    /// <summary>
    /// Picks from the sorted times without interpolating: of 1000 times, 0.99 takes index 990. The
    /// share must stay below 1 and the array must not be empty, or ElementAt throws.
    /// </summary>
    private static double Percentile(double[] times, double share) => times.Order().ElementAt((int)(times.Length * share));

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Places the copies one unit from the original, at 120, 240 and 360 degrees. The list is
    /// complete before the caller adds anything, so copies are not copied in turn.
    /// </summary>
    private static List<(T Original, Vector3 Position)> SpotsAround<T>(List<T> originals)
        where T : Component =>
    [
        .. from original in originals
           where original.IsLive
           from copy in Enumerable.Range(1, CROWDING - 1)
           select (original, original.Transform.Position + Rotations.Yaw(copy * 120).Rotate(Vector3.UnitZ)),
    ];

    private void Measure()
    {
        // Until the runtime has optimised the code, the first views surveyed would seem the busiest.
        TimeFrames(WARM_UP_FRAMES);
        var clouded = MeasureBusiestView("under cloud");
        game.BuildEverything(settle: 70);
        game.Run(STOCKING_SECONDS);
        var built = MeasureBusiestView("finished");
        var simulation = Simulate();
        Crowd();
        var crowded = Simulate();

        // Median and p99 come from the same state, the one with the slower median, while the bytes
        // are the larger of the two whichever state they belong to.
        var worst = clouded.Median > built.Median ? clouded : built;
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            frame_ms = Math.Round(worst.Median, 2),
            frame_p99_ms = Math.Round(worst.P99, 2),
            simulation_ms = Math.Round(simulation, 3),
            bytes_per_frame = Math.Max(clouded.Bytes, built.Bytes),
            growth = Math.Round(crowded / simulation, 2),
        }));
    }

    private (double Median, double P99, long Bytes) MeasureBusiestView(string state)
    {
        // A view's better frames say most about the view, and least about what else the machine is doing.
        var (id, middle) = game.Parts().MaxBy(part =>
        {
            game.LookAt(part.Middle);
            return Percentile(TimeFrames(SURVEY_FRAMES), 0.2);
        });
        game.MakeRoomInStores();
        // The survey left the view on the last part it tried, not on the busiest.
        game.LookAt(middle);

        // Counts allocations on all threads, those of the simulation and the drawing alike.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var frames = TimeFrames(FRAMES);
        var bytes = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / FRAMES;
        var (median, p99) = (Percentile(frames, 0.5), Percentile(frames, 0.99));
        Console.WriteLine($"{id}, {state}: median {median:F1} ms, p99 {p99:F1} ms, longest {frames.Max():F1} ms, {bytes} bytes");
        return (median, p99, bytes);
    }

    private double[] TimeFrames(int count)
    {
        // Both delegates are made once per call, so they add next to nothing to the bytes per
        // frame. Draw waits for the graphics work to finish, so the time includes it.
        Action draw = () => photographer.Draw(game.Runtime);
        Action frame = () => game.Step(draw: draw);
        return [.. Enumerable.Range(0, count).Select(_ => Time(frame))];
    }

    /// <summary>The mean cost of a frame over a second, since not every frame has a fixed step; the median of many seconds.</summary>
    private double Simulate()
    {
        var workers = game.FindAll<BaseNpc>().FindAll(npc => npc.IsLive && npc is (OperatorWorker or HunterWorker or TraderWorker));
        // Holds the workers not yet seen away from where they started. Each second, those more
        // than one unit away are struck off for good.
        var resting = workers.ToDictionary(worker => worker, worker => worker.Position);
        var seconds = new double[SIMULATED_SECONDS];
        for (var i = 0; i < seconds.Length; i++)
        {
            // Stays outside the timed action, so its cost is not part of the result.
            game.MakeRoomInStores();
            seconds[i] = Time(() => game.Run(1));
            foreach (var (worker, _) in resting.Where(start => Vector3.Distance(start.Key.Position, start.Value) > 1).ToList())
                resting.Remove(worker);
        }

        // Idle workers would make the simulation look cheaper, so no figure is returned for them.
        if (resting.Count > 0)
            throw new RigException($"Not every worker is busy: {string.Join(", ", resting.Keys)}");
        // Each entry is the milliseconds for one simulated second: at 60 frames a second, 12 ms
        // would give 0.2 ms a frame.
        var milliseconds = Percentile(seconds, 0.5) / game.FramesPerSecond;
        Console.WriteLine($"{workers.Count} workers, {Count<ResourceGeneratorItem>()} trees and rocks, "
            + $"{Count<CollectableItem>()} pickups, {Count<BaseAnimal>()} animals: {milliseconds:F4} ms");
        return milliseconds;
    }

    private int Count<T>() where T : Component => game.FindAll<T>().Count(thing => thing.IsLive);

    /// <summary>Multiplies the trees, pickups and animals.</summary>
    private void Crowd()
    {
        var tree = game.Runtime.Assets.Load<Template>("Pine");
        // Every copy is a pine, even beside a rock. Workers are not multiplied, so growth shows
        // the effect of the other things alone.
        foreach (var (_, position) in SpotsAround(game.FindAll<ResourceGeneratorItem>()))
        {
            var copy = tree.Instantiate();
            copy.Transform.Position = position;
            copy.RequireComponent<ResourceGeneratorItem>().Initialize(game.Services);
        }

        foreach (var (pickup, position) in SpotsAround(game.FindAll<CollectableItem>()))
            game.Get<IResourceGeneratorService>().GetNewCollectableItem(pickup.ItemType, position, Quaternion.Identity);
        foreach (var (animal, position) in SpotsAround(game.FindAll<BaseAnimal>()))
            game.Get<IAnimalService>().AddAnimal(animal.Type, position);
        // Lets the newcomers settle before the next timing begins.
        game.Run(10);
    }
}
