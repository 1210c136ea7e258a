namespace Tovrenna.Desktop.Tests;

// What the whole process makes is counted, so nothing else runs meanwhile.
[CollectionDefinition(nameof(YoungCollectorTests), DisableParallelization = true)]
public sealed class YoungCollectorAlone;

[Collection(nameof(YoungCollectorTests))]
public sealed class YoungCollectorTests
{
    private const int BUDGET = 1 << 20;
    private const int ATTEMPTS = 50;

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
        for (var attempt = 0; attempt < ATTEMPTS; attempt++)
        {
            var since = Counts.Now();
            Make(BUDGET / 2);
            var disturbed = since.Disturbed;
            var due = collector.CollectIfDue();
            if (!disturbed)
            {
                Assert.False(due);
                Assert.False(collector.IsOwed);
                return;
            }

            // What the disturbed attempt made still counts towards the budget: the next one starts from a collection.
            GC.Collect(0);
            Assert.False(collector.CollectIfDue());
        }

        Assert.Fail("something else made memory or collected in every attempt");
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
    public void A_frame_that_took_long_puts_the_collection_off_to_the_next_and_says_it_is_owed_until_four_budgets_are_made()
    {
        var (collector, slow) = (new YoungCollector(BUDGET), TimeSpan.FromMilliseconds(30));
        var (collected, since) = (false, Counts.Now());
        for (var attempt = 0; attempt < ATTEMPTS && !collected; attempt++)
        {
            Make(2 * BUDGET);
            if (since.Disturbed)
            {
                (_, since) = (collector.CollectIfDue(), Counts.Now());
                continue;
            }

            Assert.False(collector.CollectIfDue(slow));
            Assert.True(collector.IsOwed);
            Make(3 * BUDGET);
            collected = !since.Disturbed && collector.CollectIfDue(slow);
            if (!collected)
                (_, since) = (collector.CollectIfDue(), Counts.Now());
        }

        Assert.True(collected);
        Assert.False(collector.IsOwed);
    }

    // A frame that asks for it comes before one that does much: whatever would come of itself would come in that one.
    [Fact]
    public void A_frame_that_asks_for_a_collection_has_one_though_it_took_long_and_little_was_made()
    {
        var (collector, slow) = (new YoungCollector(BUDGET), TimeSpan.FromMilliseconds(30));
        Make(BUDGET / 4);
        var young = GC.CollectionCount(0);

        Assert.True(collector.CollectIfDue(slow, isAsked: true));
        Assert.True(GC.CollectionCount(0) > young);
        Assert.False(collector.IsOwed);

        // The ask is for that frame alone; the count starts again from the collection.
        Make(BUDGET / 4);
        Assert.False(collector.CollectIfDue(slow));
    }

    // The room a frame leaves is measured against what the last collection took; the frame after, which leaves aside what
    // can wait, collects, for no later frame would have more room. Put off again, a collection that took over a sixtieth
    // would be put off in every frame until the budgets ran out, and the world's preparation with it.
    [Fact]
    public void A_frame_that_leaves_less_room_than_the_last_collection_took_puts_the_next_off_to_the_frame_after()
    {
        var (collector, roomy) = (new YoungCollector(BUDGET), TimeSpan.FromSeconds(1 / 60.0));
        var (isPutOff, since) = (false, Counts.Now());
        for (var attempt = 0; attempt < ATTEMPTS && !isPutOff; attempt++)
        {
            Make(2 * BUDGET);
            if (since.Disturbed || !collector.CollectIfDue())
            {
                (_, since) = (collector.CollectIfDue(), Counts.Now());
                continue;
            }

            var cost = collector.LastCost;
            Assert.True(cost > TimeSpan.Zero);
            since = Counts.Now();
            Make(2 * BUDGET);
            if (since.Disturbed)
                continue;
            isPutOff = !collector.CollectIfDue(roomy - (cost / 2));
            Assert.True(isPutOff);
            Assert.True(collector.IsOwed);
            if (since.Disturbed)
            {
                (isPutOff, _, since) = (false, collector.CollectIfDue(), Counts.Now());
                continue;
            }

            Assert.True(collector.CollectIfDue(roomy - (cost / 2)));
            Assert.False(collector.IsOwed);
        }

        Assert.True(isPutOff);
    }

    // So what one collection keeps goes on at the next, rather than piling up in the middle generation for one long one.
    [Fact]
    public void Each_collection_takes_the_middle_generation_along()
    {
        var (collector, collections) = (new YoungCollector(BUDGET), 0);
        for (var attempt = 0; attempt < ATTEMPTS && collections < 3; attempt++)
        {
            Make(2 * BUDGET);
            var middle = GC.CollectionCount(1);
            if (!collector.CollectIfDue())
                continue;
            Assert.Equal(middle + 1, GC.CollectionCount(1));
            collections++;
        }

        Assert.Equal(3, collections);
    }

    /// <summary>
    /// The collector counts what the whole process makes. Work of another test may still be winding down on a thread of its
    /// own, and a collection may come of itself: an attempt that either of them disturbed proves nothing, and is made again.
    /// </summary>
    private readonly record struct Counts(long Made, long MadeHere, int Collections)
    {
        public static Counts Now() =>
            new(GC.GetTotalAllocatedBytes(), GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));

        public bool Disturbed =>
            GC.CollectionCount(0) != Collections
            || GC.GetTotalAllocatedBytes() - Made - (GC.GetAllocatedBytesForCurrentThread() - MadeHere) > BUDGET / 4;
    }

    private static void Make(int bytes)
    {
        for (var made = 0; made < bytes; made += 1024)
            _made = new byte[1000];
    }
}
