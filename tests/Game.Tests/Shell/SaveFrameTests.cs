using System.Runtime;

namespace Tovrenna.Tests.Shell;

public sealed class SaveFrameTests
{
    [Fact]
    public void The_frame_of_a_timed_save_takes_the_models_and_leaves_the_disk_to_a_worker()
    {
        using var game = GameRig.OnFixture();
        CurrencyDataModel coins = null!;
        game.Get<IStorage>().LoadingModelAsync<CurrencyDataModel>(CurrencyDataModel.FILE_NAME, false, model => coins = model);
        var folder = Path.Combine(game.DataFolder, "0_Storage");
        var before = "";
        var wasTaken = false;
        game.FrameStarting = () => before = Listing(folder);
        game.FrameEnded = () =>
        {
            if (wasTaken || coins.IsChanged)
                return;

            // Told that it is saved, so this frame's save pass took it; yet nothing in the folder has changed.
            wasTaken = true;
            Assert.Equal(before, Listing(folder));
        };

        game.Get<ICurrencyService>().AddCoin(25);
        Assert.True(coins.IsChanged);
        game.RunUntil(() => wasTaken, seconds: 20);
        game.FrameEnded = null;
        game.Step();

        // A worker has written the whole set by the next frame, and a crash now keeps it.
        Assert.DoesNotContain("Saving", Listing(folder));
        game.Crash();
        Assert.Equal(25, game.Get<ICurrencyService>().CoinCount);
    }

    [Fact]
    public void A_save_after_lists_have_filled_compiles_nothing_on_the_main_thread()
    {
        using var game = GameRig.OnFixture();
        void Save()
        {
            game.Runtime.SetFocus(false);
            game.Runtime.SetFocus(true);
        }

        // The first save compiles the way of saving itself; what the lists hold is new only to the second.
        Save();
        game.Get<IInventoryService>().AddItem("Wood", 3);
        game.Get<ICurrencyService>().AddCoin(5);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Save();

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        game.Crash();
        Assert.Equal(3, game.Get<IInventoryService>().GetItemAmount("Wood"));
    }

    // Every entry under the folder with its length and content, so that any write shows.
    private static string Listing(string folder) => string.Join("\n", Directory
        .GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
        .Order()
        .Select(path => File.Exists(path)
            ? $"{Path.GetRelativePath(folder, path)} {Convert.ToHexString(File.ReadAllBytes(path))}"
            : Path.GetRelativePath(folder, path)));
}
