using System.Diagnostics.Tracing;
using System.Runtime;
using System.Runtime.Loader;

namespace Kelvadan.Engine.Tests;

public class RotationsTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(50, 180, 0)]
    [InlineData(-30, 45, 10)]
    [InlineData(89, -135, -60)]
    [InlineData(270, 720, 400)]
    public void A_turn_from_angles_pitches_after_it_yaws_and_rolls_first(float pitch, float yaw, float roll)
    {
        var turn = Rotations.Euler(pitch, yaw, roll);

        var stepByStep = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yaw))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(pitch))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(roll));
        Assert.True(MathF.Abs(Quaternion.Dot(turn, stepByStep)) > 0.99999f, $"{turn} against {stepByStep}");
        Assert.Equal(1, turn.Length(), 1e-5f);
    }

    [Fact]
    public void Look_faces_the_direction_and_a_positive_pitch_looks_down()
    {
        foreach (var direction in new[] { Vector3.UnitZ, Vector3.UnitX, new Vector3(-1, 0, -1), new Vector3(0.3f, -2, 1) })
            Assert.True(Vector3.Distance(Rotations.Look(direction).Rotate(Vector3.UnitZ), Vector3.Normalize(direction)) < 1e-4f);
        Assert.True(Rotations.Euler(30, 0, 0).Rotate(Vector3.UnitZ).Y < 0);
        Assert.Equal(Quaternion.Identity, Rotations.Look(Vector3.Zero));
    }

    // A turn that is made often is built again at full speed, on a thread of the runtime's own; what that build calls for
    // the first time is then compiled on the thread that turns, which in play is the main thread, in the middle of a frame.
    // The runtime's own turn from angles calls vectorised sines that take 15 to 20 ms to compile.
    [Fact]
    public void A_turn_built_again_at_full_speed_compiles_nothing_on_the_thread_that_turns()
    {
        // A copy of the engine of this test's own, whose turns no other test has made often yet. It is kept to the end,
        // for the runtime builds nothing again in a copy that can be let go.
        var copy = new AssemblyLoadContext("turns");
        var rotations = copy.LoadFromAssemblyPath(typeof(Rotations).Assembly.Location).GetType(typeof(Rotations).FullName!)!;
        var (euler, lookAt) = (rotations.GetMethod(nameof(Rotations.Euler), [typeof(float), typeof(float), typeof(float)])!,
            rotations.GetMethod(nameof(Rotations.Look))!);
        var turn = euler.CreateDelegate<Func<float, float, float, Quaternion>>();
        var look = lookAt.CreateDelegate<Func<Vector3, Quaternion>>();
        var more = 0L;
        var turner = new Thread(() =>
        {
            turn(20, 30, 5);
            look(Vector3.One);
            using var builds = new Rebuilds([euler.MethodHandle.Value, lookAt.MethodHandle.Value]);

            // Called through delegates, so that no build of this loop's own takes the calls in.
            for (var i = 0; !builds.Done.IsSet || i < 1000; i += builds.Done.IsSet ? 1 : 0)
            {
                var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
                turn(20, i % 360, 5);
                look(new Vector3(1, -1, i % 7));
                more += JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
            }
        });
        turner.Start();

        Assert.True(turner.Join(TimeSpan.FromMinutes(5)), "the runtime never built the turns again");
        Assert.Equal(0, more);
    }

    /// <summary>Notes when each of some methods is compiled again after the listening began.</summary>
    private sealed class Rebuilds(nint[] methods) : EventListener
    {
        private readonly HashSet<ulong> _left = [.. methods.Select(method => (ulong)method)];

        public ManualResetEventSlim Done { get; } = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10); // what it compiles
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Events can come while the listener is still being made.
            if (_left is null || e.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) != true
                || e.PayloadNames is not { } names || e.Payload![names.IndexOf("MethodID")] is not ulong method)
                return;
            lock (_left)
            {
                if (_left.Remove(method) && _left.Count == 0)
                    Done.Set();
            }
        }
    }
}
