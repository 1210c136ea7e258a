/*
 * Watches the start from launch to the lifting of the splash and checks which work is done ahead,
 * on a worker or spread over frames. The tests stop at known points: services are ready once
 * MainManager has a provider, the level is in when OnLevelLoaded is heard, and the splash is over
 * at OnSplashEnd. What holds only at such a moment is copied inside the event's handler, since it
 * may have changed by the time the wait returns. LoadingNote is an extra asset that reveals the
 * thread on which content is loaded.
 */
using System.Runtime.CompilerServices;
using Tovrenna.Art.Island;

namespace Tovrenna.Tests.Shell;

/// <summary>What the start-up and the level's set-up keep off the frames that the splash shows.</summary>
public sealed class LoadingTests
{
    [Fact]
    public void The_start_warms_the_code_of_the_game_and_of_everything_under_it()
    {
        using var game = new GameRig([]);
        game.Launch();

        // The types only stand for their assemblies. No frame has been stepped since the launch,
        // so the launch itself must have started the warming.
        Assert.All([typeof(GameEntry), typeof(IEvent), typeof(Runtime), typeof(IslandGround)],
            type => Assert.True(CodeWarmer.HasStarted(type.Assembly), type.Assembly.GetName().Name));
    }

    [Fact]
    public void The_content_is_checked_on_a_worker_while_the_splash_s_frames_go_on()
    {
        var noted = new AssetFolder([new AssetFile("Noted.yaml", () => "class: LoadingNote")]);
        using var game = new GameRig([], options => options with
        {
            AssetFolders = [.. options.AssetFolders, noted],
            Assemblies = [.. options.Assemblies, typeof(LoadingNote).Assembly],
        });
        var main = Environment.CurrentManagedThreadId;
        game.Launch();
        game.RunUntil(() => MainManager.ServiceProvider is not null);

        // The check of the content must have ended without a fault by the time the services are
        // there.
        Assert.Equal(TaskStatus.RanToCompletion, GameEntry.ContentHolds(game.Runtime).Status);
        // If the asset were loaded only now, this call would set LoadedOn to the main thread and
        // the next check would fail. It passes because the worker's instance is handed out.
        Assert.Equal("Noted", game.Runtime.Assets.Load<LoadingNote>("Noted").AssetName);
        Assert.NotEqual(main, LoadingNote.LoadedOn);
    }

    [Fact]
    public void The_island_s_shore_and_paths_are_worked_out_before_the_level_comes_in_and_taken_by_its_ground()
    {
        using var game = new GameRig([]);
        game.Launch();
        game.RunUntil(() => MainManager.ServiceProvider is not null);
        var plan = game.Runtime.Assets.Load<IslandMap>("IslandMap").Plan;
        Assert.False(plan.IsTaken);
        var takenAtLoad = false;
        // Read inside the handler, because the ground must have taken the plan by the moment the
        // level counts as loaded, not some frames later.
        game.Events.ListenToEvent<ILevel>(EEventType.OnLevelLoaded, _ => takenAtLoad = plan.IsTaken);
        game.RunUntil(() => game.Runtime.Scenes.Loaded.Any(scene => scene.Name == "Level0"));

        var player = game.Find<MainCharacter>().Transform.Position;
        Assert.True(takenAtLoad);
        Assert.False(game.Runtime.Navigation.IsBlocked(player, player));
        // A line of 500 units from the player leads off the island, so it is blocked only if the
        // shore has reached the navigation.
        Assert.True(game.Runtime.Navigation.IsBlocked(player, player + new Vector3(0, 0, 500)));
    }

    [Fact]
    public void The_ground_and_the_sea_are_laid_out_beside_the_level_set_up_and_lie_in_place_before_the_splash_lifts()
    {
        using var game = new GameRig([]);
        game.Launch();
        game.RunUntil(() => MainManager.ServiceProvider is not null);
        MeshRenderer[] sheets = [];
        var meshesAtLoad = new List<Mesh?>();
        // The second flag starts as true, so that the check for false below also proves that the
        // handler ran.
        var (hasSplashEnded, isBegunAtLoad) = (false, true);
        game.Events.ListenToEvent<ILevel>(EEventType.OnLevelLoaded, _ =>
        {
            var ground = game.Find<IslandGround>();
            sheets = [.. ground.SceneObject.GetComponentsInChildren<MeshRenderer>()];
            // Keeps the meshes as they are at this moment; the same renderers are looked at again
            // after the splash, when they must have been filled.
            meshesAtLoad.AddRange(sheets.Select(sheet => sheet.Mesh));
            isBegunAtLoad = ground.Sheets is not null;
        });
        game.Events.ListenToEvent(EEventType.OnSplashEnd, () => hasSplashEnded = true);
        game.RunUntil(() => hasSplashEnded);

        Assert.Equal(2, meshesAtLoad.Count);
        Assert.All(meshesAtLoad, Assert.Null);

        // The frame in which the level wakes and is set up is the longest of the start; what the sheets make on their
        // worker is left out of it.
        Assert.False(isBegunAtLoad);
        Assert.All(sheets, sheet => Assert.True(sheet.Mesh is { Indices.Length: > 1000 }, sheet.SceneObject.Name));
    }

    [Fact]
    public void Laying_out_the_ground_and_the_sea_allocates_little_beyond_the_sheets_themselves()
    {
        // They are laid out on a worker while the level comes in, and what that allocates brings on collections which
        // stop the main thread too, in the busiest frames of the start.
        using var game = new GameRig([]);
        game.Launch();
        game.RunUntil(() => game.Runtime.Scenes.Loaded.Any(scene => scene.Name == "Level0"));
        var ground = game.Find<IslandGround>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly on this thread, because the counter of allocated bytes covers the
        // current thread alone and would miss a worker.
        var sheets = ground.MakeSheets();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        long kept = 0;
        foreach (var sheet in (ReadOnlySpan<Mesh>)[sheets.Ground, sheets.Water])
            kept += (sheet.Vertices.Length * (long)Unsafe.SizeOf<MeshVertex>()) + (sheet.Indices.Length * sizeof(int));
        // The lower bound shows that the sheets were made here and not taken from a cache; the
        // upper one leaves room for scratch memory. Sheets of 1 MB may cost up to 4 MB.
        Assert.InRange(allocated, kept, 4 * kept);
    }

    [Fact]
    public void The_pools_make_their_hundreds_of_instances_a_few_a_frame_and_are_full_when_the_services_start()
    {
        using var game = new GameRig([]);
        game.Launch();
        var madeByFrame = new List<int>();
        game.RunUntil(() =>
        {
            // The condition doubles as a sampler: it notes the count of pooled instances whenever
            // RunUntil asks it.
            madeByFrame.Add(Pooled(game));
            return MainManager.ServiceProvider is not null;
        });

        var config = game.Runtime.Assets.Load<PoolManagerConfig>(PoolManagerConfig.ASSET_NAME);
        var owed = config.ObjectPool.Sum(pool => pool.PoolCount) + config.ComponentPool.Sum(pool => pool.PoolCount)
            + config.BehaviorPool.Sum(pool => pool.PoolCount);
        // Guards the test itself: with only a few instances owed, filling the pools in a single
        // frame would pass too.
        Assert.InRange(owed, 100, int.MaxValue);
        Assert.Equal(owed, madeByFrame.Max());
        // Compares neighbouring samples. A rise from 40 to 64 passes and one to 65 fails, while a
        // fall is allowed because the game takes instances out.
        Assert.All(madeByFrame.Zip(madeByFrame.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -owed, 24));
    }

    [Fact]
    public void The_level_s_set_up_takes_its_animals_and_survivors_from_pools_filled_under_the_splash()
    {
        using var game = new GameRig([]);
        game.Launch();
        game.RunUntil(() => MainManager.ServiceProvider is not null);
        var pooled = (game.FindAll<IAnimal>().Count, game.FindAll<Survivor>().Count);
        var isLoaded = false;
        game.Events.ListenToEvent<ILevel>(EEventType.OnLevelLoaded, _ => isLoaded = true);
        game.RunUntil(() => isLoaded);
        game.Step(2);

        // The totals must not have grown, so the level made no animal or survivor of its own. The
        // next check shows that animals really did leave the pool.
        Assert.Equal(pooled, (game.FindAll<IAnimal>().Count, game.FindAll<Survivor>().Count));
        Assert.InRange(game.FindAll<IAnimal>().Count(animal => ((Behaviour)animal).SceneObject.IsActiveInHierarchy), 10, 100);
    }

    // Under their roots stand the instances that the pools have made, until the game takes them out.
    private static int Pooled(GameRig game) => game.Runtime.Scenes.Roots
        .Where(root => root.SceneObject.Name is "ComponentPool" or "GameObjectPool" or "BehaviorPool")
        .Sum(root => root.ChildCount);
}

/// <summary>An asset that notes the thread it was loaded on.</summary>
internal sealed class LoadingNote : Asset
{
    /// <summary>
    /// Static, so it can be read without the instance; it stays null until an asset of this class
    /// is loaded, and a later load overwrites it.
    /// </summary>
    public static int? LoadedOn { get; private set; }

    protected override void OnLoaded(AssetNode source) => LoadedOn = Environment.CurrentManagedThreadId;
}
