/*
 * Checks the numbered event bus by what its listeners hear. The tests cover listeners that change
 * during a broadcast, the signature an id is bound to, and the memory a broadcast takes. Hear
 * appends to the shared list, so the list's order is the order of calls; xUnit makes a new bus and
 * list for each test.
 */
namespace Kelvadan.Tests;

public sealed class EventTests
{
    private readonly EventSystem _bus = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void A_running_broadcast_keeps_the_listeners_it_began_with()
    {
        _bus.ListenToEvent<string>(5, Swap);
        _bus.ListenToEvent<string>(5, Hear);

        _bus.BroadcastEvent(5, "one");
        _bus.BroadcastEvent(5, "two");

        // The first broadcast still reaches Hear after Swap has removed it; the second reaches
        // just the lambda that Swap added.
        Assert.Equal(["one", "late two"], _heard);

        void Swap(string text)
        {
            _bus.RemoveEventListener<string>(5, Swap);
            _bus.RemoveEventListener<string>(5, Hear);
            _bus.ListenToEvent<string>(5, late => Hear("late " + late));
        }
    }

    [Fact]
    public void An_id_has_one_exact_signature_until_its_last_listener_leaves()
    {
        _bus.ListenToEvent<object>(5, Hear);

        Assert.Throws<Messenger<int>.ListenerException>(() => _bus.ListenToEvent<string, int>(5, (_, _) => { }));
        Assert.Throws<InvalidCastException>(() => _bus.RemoveEventListener(5, () => { }));
        var error = Assert.Throws<Messenger<int>.BroadcastException>(() => _bus.BroadcastEvent(5, "text"));
        Assert.Equal("Broadcasting message \"5\" but listeners have a different signature than the broadcaster.", error.Message);

        // A handler that was not added still gives true while the id has listeners; once it has
        // none, the answer is false.
        Assert.True(_bus.RemoveEventListener<object>(5, _ => { }));
        Assert.True(_bus.RemoveEventListener<object>(5, Hear));
        Assert.False(_bus.RemoveEventListener<object>(5, Hear));
        // With its last listener gone the id is free, so a broadcast of another signature passes
        // silently.
        _bus.BroadcastEvent(5, 1, 2, 3);
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_broadcast_allocates_nothing()
    {
        var sum = 0f;
        _bus.ListenToEvent<Vector3, float, float>(5, (move, _, _) => sum += move.X);
        _bus.ListenToEvent<Vector3, float, float>(5, (_, heading, _) => sum += heading);

        Assert.Equal(0, Hosts.Allocated(() => _bus.BroadcastEvent(5, Vector3.One, 2f, 3f)));
        // One broadcast adds 1 + 2, so 9 means that the helper ran it three times.
        Assert.Equal(9, sum);
    }

    private void Hear(object text) => _heard.Add((string)text);
}
