using System.Reflection;
using System.Runtime;

namespace Kelvadan.Engine.Tests;

public class CodeWarmerTests
{
    private interface ITally
    {
        float Tally();
    }

    // Called by nothing but the test below, so that only the warmer can have compiled its code before.
    [Fact]
    public void A_virtual_method_and_the_list_of_a_struct_that_it_fills_are_compiled_before_their_first_call()
    {
        CodeWarmer.Compile([Assembly.GetExecutingAssembly()]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        ITally tally = new Readings();
        var total = tally.Tally();

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(5, total);
    }

    // Called by nothing but the test below, as the other.
    [Fact]
    public void A_look_up_through_an_interface_is_compiled_for_the_dictionary_of_a_struct_that_implements_it()
    {
        CodeWarmer.Compile([Assembly.GetExecutingAssembly()]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        var found = Logbook.Kept.TryGetValue("noon", out var reading) && Logbook.Kept.ContainsKey("dusk");

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.True(found);
        Assert.Equal(2, reading.Value);
    }

    // Called by nothing but the test below, as the others.
    [Fact]
    public void The_comparer_of_a_dictionary_keyed_by_an_enum_is_made_and_compiled_before_the_first_look_up()
    {
        CodeWarmer.Compile([Assembly.GetExecutingAssembly()]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        var high = Tides.Count(Tide.High);

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(1, high);
    }

    // Called by nothing but the test below, as the others.
    [Fact]
    public void A_loop_over_the_list_of_a_struct_is_compiled_to_the_end_of_its_enumerator()
    {
        CodeWarmer.Compile([Assembly.GetExecutingAssembly()]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

        var total = Soundings.Total();

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(7, total);
    }

    // Called by nothing but the test below, as the others. The method goes on where it began, as the game's do on the main
    // thread: its box is met there, at the wait and again when it goes on.
    [Fact]
    public async Task The_box_that_an_async_method_waits_in_is_compiled_before_its_first_wait()
    {
        CodeWarmer.Compile([Assembly.GetExecutingAssembly()]);
        var (outer, here) = (SynchronizationContext.Current, new Posts());
        SynchronizationContext.SetSynchronizationContext(here);
        Task<int> ringing;
        try
        {
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);

            var rung = new TaskCompletionSource();
            ringing = Bells.RingAsync(rung.Task);
            rung.SetResult();
            here.RunAll();

            Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
            Assert.True(ringing.IsCompleted);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }

        Assert.Equal(3, await ringing);
    }

    // The runtime's own library ships compiled ahead; the tests' assembly and one made as the program runs are not.
    [Fact]
    public void An_assembly_compiled_ahead_is_told_from_one_that_is_not()
    {
        var made = System.Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Made"), System.Reflection.Emit.AssemblyBuilderAccess.Run);

        Assert.Equal(
            [true, false, false],
            new[] { typeof(object).Assembly, Assembly.GetExecutingAssembly(), made }.Select(CodeWarmer.IsCompiledAhead));
    }

    private readonly record struct Reading(float Value);

    private readonly record struct Sounding(int Depth);

    private static class Soundings
    {
        public static int Total()
        {
            var total = 0;
            foreach (var sounding in new List<Sounding> { new(3), new(4) })
                total += sounding.Depth;
            return total;
        }
    }

    private static class Bells
    {
        public static async Task<int> RingAsync(Task rung)
        {
            await rung;
            return 3;
        }
    }

    private sealed class Posts : SynchronizationContext
    {
        private readonly Queue<(SendOrPostCallback Callback, object? State)> _posted = new();

        public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

        public void RunAll()
        {
            while (_posted.TryDequeue(out var posted))
                posted.Callback(posted.State);
        }
    }

    private enum Tide
    {
        Low,
        High,
    }

    private static class Tides
    {
        public static int Count(Tide tide)
        {
            var seen = new Dictionary<Tide, int> { [Tide.Low] = 2, [Tide.High] = 1 };
            return seen[tide];
        }
    }

    private static class Logbook
    {
        public static IReadOnlyDictionary<string, Reading> Kept { get; } = new Dictionary<string, Reading>
        {
            ["noon"] = new(2),
            ["dusk"] = new(3),
        };
    }

    private sealed class Readings : ITally
    {
        public float Tally()
        {
            var readings = new List<Reading> { new(1), new(2) };
            readings.Insert(0, new(3));
            readings.RemoveAt(1);
            return readings[0].Value + readings[^1].Value;
        }
    }
}
