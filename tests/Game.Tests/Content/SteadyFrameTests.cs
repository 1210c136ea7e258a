namespace Tovrenna.Tests.Content;

/// <summary>The finished island at rest: everything built, every store full, animals and workers about.</summary>
public sealed class SteadyFrameTests
{
    private const int FRAMES = 3000;

    [Fact]
    public void A_steady_frame_on_the_finished_island_makes_no_garbage_between_writes_to_the_disk()
    {
        using var game = GameRig.OnIsland(Fixture.Collection(VariableKey.GAME_TASK_LEVEL_01));
        game.BuildEverything(settle: 70);
        FillEveryStore(game);
        game.Run(90);

        // A save pass and the minute's analytics line write to the data folder; those frames may allocate, and so may the
        // frame before a save's files arrive, in which its pass took the models' texts for the worker that writes them.
        var (allocated, writing, counted) = (new List<(int Frame, long Bytes)>(), 0, 0);
        var written = Written(game.DataFolder);
        var saved = Written(Path.Combine(game.DataFolder, "0_Storage"));
        for (var frame = 0; frame < FRAMES; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            var nowWritten = Written(game.DataFolder);
            var nowSaved = Written(Path.Combine(game.DataFolder, "0_Storage"));
            if (nowSaved != saved)
                allocated.RemoveAll(entry => entry.Frame == frame - 1);
            saved = nowSaved;
            if (nowWritten != written)
            {
                (written, writing) = (nowWritten, writing + 1);
                continue;
            }

            counted++;
            if (bytes != 0)
                allocated.Add((frame, bytes));
        }

        Assert.Empty(allocated);
        Assert.InRange(writing, 1, FRAMES / 100);
        Assert.True(game.FindAll<BaseAnimal>().Count(animal => animal.IsLive) > 3);
    }

    /// <summary>Full stores take nothing more, so that every worker ends up waiting by its own.</summary>
    private static void FillEveryStore(GameRig game)
    {
        foreach (var store in game.FindAll<IStore>())
        {
            foreach (var kind in Enum.GetValues<ECollectableItemType>().Where(store.CanStoreItem))
            {
                while (store.TryAddToStore(kind, store.OutputTraceable.Position))
                    ;
            }
        }
    }

    private static (int Files, long Stamp) Written(string folder)
    {
        var files = new DirectoryInfo(folder).GetFiles("*", SearchOption.AllDirectories);
        var stamp = 0L;
        foreach (var file in files)
            stamp = unchecked((stamp * 31) + (file.LastWriteTimeUtc.Ticks ^ file.Length));
        return (files.Length, stamp);
    }
}
