namespace Tovrenna.Desktop.Tests;

// What the whole process makes is counted, so nothing else runs meanwhile.
[CollectionDefinition(nameof(YoungCollectorTests), DisableParallelization = true)]
public sealed class YoungCollectorAlone;

[Collection(nameof(YoungCollectorTests))]
public sealed class YoungCollectorTests
{
    private const int BUDGET = 1 << 20;

    private static object? _made;

    // A collection that came of itself while the budget was being made may put one off, but never for long.
    [Fact]
    public void The_young_are_collected_once_the_budget_is_made_and_not_before()
    {
        var collector = new YoungCollector(BUDGET);
        Assert.False(collector.CollectIfDue());

        var collected = false;
        for (var attempt = 0; attempt < 5 && !collected; attempt++)
        {
            Make(2 * BUDGET);
            var collections = GC.CollectionCount(0);
            collected = collector.CollectIfDue();
            Assert.Equal(collected ? collections + 1 : collections, GC.CollectionCount(0));
        }

        Assert.True(collected);
        Make(BUDGET / 2);
        Assert.False(collector.CollectIfDue());
    }

    [Fact]
    public void A_collection_that_came_of_itself_starts_the_count_again()
    {
        var collector = new YoungCollector(BUDGET);
        Make(2 * BUDGET);
        GC.Collect(0);
        var collections = GC.CollectionCount(0);

        Assert.False(collector.CollectIfDue());
        Assert.Equal(collections, GC.CollectionCount(0));
    }

    [Fact]
    public void A_frame_that_took_long_puts_the_collection_off_until_four_budgets_are_made()
    {
        var (collector, slow) = (new YoungCollector(BUDGET), TimeSpan.FromMilliseconds(30));
        var collected = false;
        for (var attempt = 0; attempt < 5 && !collected; attempt++)
        {
            var collections = GC.CollectionCount(0);
            Make(2 * BUDGET);
            if (GC.CollectionCount(0) != collections)
            {
                collector.CollectIfDue();
                continue;
            }

            Assert.False(collector.CollectIfDue(slow));
            Make(3 * BUDGET);
            collected = GC.CollectionCount(0) == collections && collector.CollectIfDue(slow);
            if (!collected)
                collector.CollectIfDue();
        }

        Assert.True(collected);
    }

    private static void Make(int bytes)
    {
        for (var made = 0; made < bytes; made += 1024)
            _made = new byte[1000];
    }
}
