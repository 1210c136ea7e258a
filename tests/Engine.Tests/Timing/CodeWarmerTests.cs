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
        ITally tally = new Readings();
        Assert.Equal((0, 5f), AfterWarming(tally.Tally));
    }

    // Called by nothing but the test below, as the other.
    [Fact]
    public void A_look_up_through_an_interface_is_compiled_for_the_dictionary_of_a_struct_that_implements_it()
    {
        Assert.Equal((0, 2f), AfterWarming(() => Logbook.Kept.TryGetValue("noon", out var reading) && Logbook.Kept.ContainsKey("dusk") ? reading.Value : 0));
    }

    // Called by nothing but the test below, as the others.
    [Fact]
    public void The_comparer_of_a_dictionary_keyed_by_an_enum_is_made_and_compiled_before_the_first_look_up()
    {
        Assert.Equal((0, 1), AfterWarming(() => Tides.Count(Tide.High)));
    }

    // Called by nothing but the test below, as the others.
    [Fact]
    public void A_loop_over_the_list_of_a_struct_is_compiled_to_the_end_of_its_enumerator()
    {
        Assert.Equal((0, 7), AfterWarming(Soundings.Total));
    }

    // Called by nothing but the test below, as the others. The method goes on where it began, as the game's do on the main
    // thread: its box is met there, at the wait and again when it goes on.
    [Fact]
    public async Task The_box_that_an_async_method_waits_in_is_compiled_before_its_first_wait()
    {
        var (outer, here) = (SynchronizationContext.Current, new Posts());
        SynchronizationContext.SetSynchronizationContext(here);
        (long Compiled, Task<int> Ringing) rung;
        try
        {
            rung = AfterWarming(() =>
            {
                var gate = new TaskCompletionSource();
                var ringing = Bells.RingAsync(gate.Task);
                gate.SetResult();
                here.RunAll();
                return ringing;
            });
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }

        Assert.Equal(0, rung.Compiled);
        Assert.True(rung.Ringing.IsCompleted);
        Assert.Equal(3, await rung.Ringing);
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

    // Warms the tests' own assembly, then calls: how many methods the call compiled on this thread, and what it gave.
    private static (long Compiled, T Result) AfterWarming<T>(Func<T> call)
    {
        CodeWarmer.Compile([Assembly.GetExecutingAssembly()]);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = call();
        return (JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, result);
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
