using System.Diagnostics;

namespace Tovrenna.Desktop;

/// <summary>
/// Collects the youngest objects between frames once so much has been made since the last collection. Once the game has
/// started it makes little garbage, and the collector left to itself would collect only when its budget of fresh memory is
/// spent, minutes later: by then every page of that budget has been written to, and stays in memory. The C heap gives back
/// then too what the driver and the painting have freed since, which it would otherwise keep.
/// </summary>
/// <remarks>
/// Each collection takes the middle generation too. While the level comes in under the splash, most of what is made is
/// kept: collecting the youngest alone left it to pile up in the middle generation, until one collection moved several
/// megabytes of it at once and stopped a frame for 10 to 17 ms. Taken along each time, it is moved on a collection later,
/// in steps the size of what one budget leaves.
/// </remarks>
internal sealed class YoungCollector(long budget = YoungCollector.BUDGET)
{
    public const long BUDGET = 4 << 20;

    // A frame that has taken longer than one at sixty a second has no room left, and a collection would make it longer
    // still, as in the frame that sets up the level: it is put off to the next frame, unless so many budgets are made. So
    // is one whose room left is less than the last collection took: while the start bakes its meshes on other threads a
    // collection takes 4 to 13 ms, and one after a slow frame of the splash made it 26 ms. The next frame, which leaves
    // aside what can wait, is as roomy as any will be: it collects unless it is over its sixtieth too. Were it measured
    // against the last collection as well, one that took over a sixtieth would put every later one off until the budgets
    // ran out, and the world would be left unprepared for as long, since it waits while a collection is owed.
    private const int PUT_OFF_BUDGETS = 4;
    private static readonly TimeSpan RoomyFrame = TimeSpan.FromSeconds(1 / 60.0);

    private long _madeBy = GC.GetTotalAllocatedBytes();
    private int _collections = GC.CollectionCount(0);

    /// <summary>How long its last collection took.</summary>
    public TimeSpan LastCost { get; private set; }

    /// <summary>
    /// Whether the last frame put off a collection that was due: the next one collects, unless it takes long too, and
    /// should leave what can wait for that.
    /// </summary>
    public bool IsOwed { get; private set; }

    /// <summary>Collects if it is due; a collection that came of itself starts the count again. Says whether it collected.</summary>
    /// <param name="frame">How long the frame that has just ended took, before any wait for the display.</param>
    /// <param name="isAsked">
    /// Whether the frame asked for a collection, as the next does much: it collects then, however little has been made and
    /// however long the frame took, and the next frame starts with the whole of the runtime's budget.
    /// </param>
    public bool CollectIfDue(TimeSpan frame = default, bool isAsked = false)
    {
        var (made, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        var wasOwed = IsOwed;
        IsOwed = false;
        if (!isAsked && collections == _collections && made - _madeBy < budget)
            return false;
        var room = RoomyFrame - frame - (wasOwed ? TimeSpan.Zero : LastCost);
        if (!isAsked && collections == _collections && room < TimeSpan.Zero && made - _madeBy < budget * PUT_OFF_BUDGETS)
        {
            IsOwed = true;
            return false;
        }

        var isDue = isAsked || collections == _collections;
        if (isDue)
        {
            var start = Stopwatch.GetTimestamp();
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            LastCost = Stopwatch.GetElapsedTime(start);
            _ = NativeHeap.GiveBackAsync();
        }

        (_madeBy, _collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        return isDue;
    }
}
