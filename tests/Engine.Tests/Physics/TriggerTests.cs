/*
 * Checks trigger messages, layers, overlaps and casts. Listen adds a Listener to a collider's own
 * scene object, which records the messages it gets as words and keeps the set of colliders now
 * inside. Messages come only when the host runs frames, so each test changes the scene, steps, and
 * then reads the listener. Gap measures distances to a shape directly and serves as the
 * independent answer that the physics queries are compared with.
 */
using static Kelvadan.Engine.Tests.Physics.Playground;

namespace Kelvadan.Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void Both_sides_hear_enter_stay_and_exit_and_switching_counts_as_coming_and_going()
    {
        using var host = new HeadlessHost { FramesPerSecond = 50 };
        var zone = Listen(Place(new BoxCollider { IsTrigger = true }, 0, 0));
        var ball = Place(new SphereCollider(), 5, 0);
        var visitor = Listen(ball);

        // TakeHeard empties the record, so each call compares only what its own change caused. The
        // calls build on each other and must keep their order.
        void Expect(string ofZone, string ofVisitor, Action change)
        {
            change();
            host.Step();
            Assert.Equal((ofZone, ofVisitor), (zone.TakeHeard(), visitor.TakeHeard()));
        }

        Expect("", "", () => { });
        Expect("enter stay", "enter stay", () => ball.Transform.Position = Vector3.Zero);
        Expect("stay", "stay", () => { });
        // A listener on the collider that was switched off hears nothing, while the zone it was in
        // hears the exit.
        Expect("exit", "", () => ball.Enabled = false);
        Expect("enter stay", "enter stay", () => ball.Enabled = true);
        // The tuple assigns from left to right, so the ball goes off and on again within one
        // frame. The zone must still hear it leave and come back.
        Expect("exit enter stay", "enter stay", () => (ball.Enabled, ball.Enabled) = (false, true));
        Expect("exit", "exit", () => ball.Transform.Position = new Vector3(3, 0, 0));
        // The ball stays 3 units away, and its new radius of 3 is what brings it into the zone.
        Expect("enter stay", "enter stay", () => ball.Radius = 3);
        Expect("exit", "", ball.SceneObject.Destroy);
    }

    [Fact]
    public void An_item_switched_off_by_one_carrier_is_never_reported_to_the_other()
    {
        using var host = new HeadlessHost();
        // The carriers stand 0.7 to each side of the item and both reach it, so either could be
        // told first.
        Listener[] carriers = [Listen(Place(new SphereCollider { IsTrigger = true }, -0.7f, 0)),
            Listen(Place(new SphereCollider { IsTrigger = true }, 0.7f, 0))];
        foreach (var carrier in carriers)
            carrier.Entered = item => item.Enabled = false;
        Place(new SphereCollider(), 0, 0);

        host.Run(0.2);

        // Order sorts the empty record to the front, so the test does not depend on which carrier
        // won. The winner hears no stay, as the item was off by then.
        Assert.Equal(["", "enter exit"], carriers.Select(carrier => carrier.TakeHeard()).Order());
    }

    [Fact]
    public void Layers_that_do_not_meet_neither_report_nor_block()
    {
        // An object's layer is its index in names, so Hero is 1, Ghost 2 and Zone 3. The ghost
        // wall stands in the hero's way and inside the zone, yet must neither stop the hero nor be
        // reported.
        var layers = "{ class: LayerTable, names: [Default, Hero, Ghost, Zone], meets: { Zone: [Hero] } }";
        using var host = new HeadlessHost(new RuntimeOptions { AssetFolders = [AssetFolder.InMemory(("Layers.yaml", layers))] });
        var zone = Listen(Place(new SphereCollider { IsTrigger = true, Radius = 9 }, 0, 0));
        var hero = Place(new CharacterController(), 0, -3, 1);
        var ghost = Wall(0, 0, 4, 1);
        (hero.SceneObject.Layer, ghost.SceneObject.Layer, zone.SceneObject.Layer) = (1, 2, 3);

        hero.Move(new Vector3(0, 0, 6));
        host.Run(0.1);

        Assert.Equal([hero], zone.Inside);
        AssertNear(new Vector3(0, 1, 3), hero.Transform.Position);
    }

    [Fact]
    public void Overlaps_and_casts_agree_with_brute_force_while_a_random_scene_changes()
    {
        using var host = new HeadlessHost { FramesPerSecond = 50 };
        static Vector3 Anywhere() => new(Rng.Range(-14f, 14f), Rng.Range(0f, 3f), Rng.Range(-14f, 14f));
        var solids = Enumerable.Range(0, 90).Select(i => Place<Collider>((i % 3) switch
        {
            0 => new SphereCollider { Radius = Rng.Range(0.2f, 2f) },
            1 => new CapsuleCollider { Radius = Rng.Range(0.2f, 1f), Height = Rng.Range(2f, 5f) },
            _ => new BoxCollider { Size = new(Rng.Range(0.1f, 9f), Rng.Range(0.1f, 3f), Rng.Range(0.1f, 3f)) },
        }, 0, 0)).ToArray();
        var probe = Place(new SphereCollider { IsTrigger = true, Radius = 3 }, 0, 0);
        var listener = Listen(probe);
        var hits = new CastHit[100];

        for (var round = 0; round < 60; round++)
        {
            // The first round places each solid, and later ones change about a third, so whatever
            // the physics keeps from earlier rounds is tested too.
            foreach (var solid in solids.Where(_ => round == 0 || Rng.Value < 0.3f))
                (solid.Transform.Position, solid.Transform.Rotation, solid.Enabled) = (Anywhere(),
                    Rotations.Yaw(Rng.Value * 360), Rng.Value < 0.8f);
            // The probe rests on odd rounds, when only the solids around it can change what it
            // holds.
            if (round % 2 == 0)
                probe.Transform.Position = Anywhere();
            host.Step();

            var live = solids.Where(solid => solid.Enabled).ToArray();
            Assert.Equal(live.Where(solid => Gap(solid, probe.Transform.Position) <= 3).ToHashSet(), listener.Inside);

            var (origin, direction) = (Anywhere(), Rng.InsideCircle().AtHeight(Rng.Range(-0.1f, 0.1f)).Normalized());
            // SphereCast returns how many entries it filled, and the rest of the array still holds
            // hits from earlier rounds.
            var found = hits[..host.Runtime.Physics.SphereCast(origin, 1, direction, hits, 15, LayerMask.All)];
            foreach (var solid in live)
            {
                // Samples 0.02 apart cover the 15 units of the cast, 750 steps in all. Taking off
                // the sphere's radius of 1 leaves a negative number where it touches.
                var clearance = Enumerable.Range(0, 751).Min(i => Gap(solid, origin + direction * (i * 0.02f))) - 1;
                // Closer than one sample step to touching, the sampling cannot tell a hit from a
                // miss.
                if (MathF.Abs(clearance) > 0.02f)
                    Assert.Equal(clearance < 0, found.Any(hit => hit.Collider == solid));
            }

            // At the reported distance the sphere just touches, so its centre is 1 from the
            // surface. Hits at distance 0 may already overlap at the start and are left out.
            Assert.All(found.Where(hit => hit.Distance > 0), hit => Assert.Equal(
                1, Gap(hit.Collider, origin + direction * hit.Distance), 0.01f));
        }
    }

    [Fact]
    public void Boxes_overlap_by_their_turned_sides_and_not_by_their_bounds()
    {
        using var host = new HeadlessHost();
        // Turned by 45 degrees, the long side runs through (2, -2). The upright bounds reach about
        // 3 on both axes and so hold the box at (2, 2) as well, which must not count.
        var zone = Listen(Place(new BoxCollider { IsTrigger = true, Size = new(8, 1, 0.5f) }, 0, 0));
        zone.Transform.Rotation = Rotations.Yaw(45);
        var onItsLine = Place(new BoxCollider(), 2, -2);
        Place(new BoxCollider(), 2, 2);

        host.Run(0.1);

        Assert.Equal([onItsLine], zone.Inside);
    }

    [Fact]
    public void A_ray_skips_where_it_starts_and_a_huge_sphere_reports_the_nearest_that_fit()
    {
        using var host = new HeadlessHost();
        var physics = host.Runtime.Physics;
        var balls = Enumerable.Range(0, 6).Select(i => Place(new SphereCollider(), i * 100, 0)).ToArray();
        var hits = new CastHit[3];

        // The ray starts inside the first ball and must pass over it. The direction has length 7,
        // but the distance comes back in units: 100 less the radius of 0.5.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX * 7, out var hit, float.PositiveInfinity, LayerMask.All));
        Assert.Equal((balls[1], 99.5f), (hit.Collider, hit.Distance));
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, 99, LayerMask.All));
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, 200, new LayerMask(2)));
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.Zero, out _, 200, LayerMask.All));
        // The sphere covers all six balls from the start, but the array holds three. Those nearest
        // to x = 510 must be kept, in order of distance.
        Assert.Equal(3, physics.SphereCast(new Vector3(510, 0, 0), 1001, -Vector3.UnitY, hits, float.PositiveInfinity,
            LayerMask.All));
        Assert.Equal([balls[5], balls[4], balls[3]], hits.Select(each => each.Collider));
    }

    private static Listener Listen(Collider collider) => collider.SceneObject.AddComponent<Listener>();

    /// <summary>
    /// Measures in the collider's own space, so a turned shape needs no special case. Spheres and
    /// capsules give negative values inside, but a box gives 0, so callers may only compare against
    /// a positive radius. For a capsule of height 4 and radius 0.5 the axis reaches 1.5 up, and a
    /// point at height 3 is 1.5 - 0.5 = 1 away.
    /// </summary>
    private static float Gap(Collider collider, Vector3 point)
    {
        var local = collider.Transform.ToLocal(point);
        return collider switch
        {
            SphereCollider sphere => local.Length() - sphere.Radius,
            CapsuleCollider capsule =>
                (local with { Y = MathF.Max(0, MathF.Abs(local.Y) - capsule.Height / 2 + capsule.Radius) }).Length() - capsule.Radius,
            _ => Vector3.Max(Vector3.Abs(local) - ((BoxCollider)collider).Size / 2, Vector3.Zero).Length(),
        };
    }

    private sealed class Listener : Behaviour
    {
        private readonly List<string> _heard = [];

        public HashSet<Collider> Inside { get; } = [];

        public Action<Collider>? Entered { get; set; }

        public string TakeHeard()
        {
            var heard = string.Join(' ', _heard);
            _heard.Clear();
            return heard;
        }

        protected override void OnTriggerEnter(Collider other)
        {
            _heard.Add("enter");
            Inside.Add(other);
            // Called last, so that if the action itself leads to an exit, the records already hold
            // the enter.
            Entered?.Invoke(other);
        }

        protected override void OnTriggerStay(Collider other) => _heard.Add("stay");

        protected override void OnTriggerExit(Collider other)
        {
            _heard.Add("exit");
            Inside.Remove(other);
        }
    }
}
