/*
 * Checks how characters and rigid bodies move against walls, shores and each other's absence of
 * ground. Characters are driven by Move, which acts at once, while bodies need the host to run
 * frames before forces, gravity and sleep show. The expected places follow from the shapes: a
 * character has a radius of 0.5 and rests with its centre at height 1, so it stops half a unit
 * from a face or shore.
 */
using static Kelvadan.Engine.Tests.Physics.Playground;

namespace Kelvadan.Engine.Tests.Physics;

public sealed class MovementTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(5000)]
    public void A_character_driven_at_a_thin_wall_slides_along_it_into_the_shore_and_stays_on_its_side(float timeScale)
    {
        using var host = new HeadlessHost();
        Island();
        // The wall is 0.05 thick and reaches past both shores. At the largest scale one move
        // covers about 425 units, so testing only the end point would jump it.
        Wall(0, 0, 50, 0.05f);
        var character = Place(new CharacterController(), 0, -5, 2);
        Assert.False(character.IsGrounded);

        for (var frame = 0; frame < 600; frame++)
            character.Move(new Vector3(3, -1, 4) * timeScale / 60);
        // A move that is not a number must leave the character where it is.
        character.Move(new Vector3(float.NaN, 0, 0));

        // x is the shore at 20 less the radius of 0.5, and z is half the wall's thickness, 0.025,
        // plus that radius.
        AssertNear(new Vector3(19.5f, 1, -0.525f), character.Transform.Position);
        Assert.True(character.IsGrounded);
    }

    [Fact]
    public void A_character_crosses_from_one_outline_into_the_next_but_not_into_a_pond()
    {
        using var host = new HeadlessHost();
        // The middle strip is wound the other way and overlaps the first square by 0.2, while it
        // only touches the third at z = 10. One long move must cross both joins and stop half a
        // unit before the pond at z = 20.
        Vector2[][] outlines =
            [Rectangle(-5, -5, 5, 5), [.. Enumerable.Reverse(Rectangle(-2, 4.8f, 2, 10))], Rectangle(-5, 10, 5, 30)];
        Place(new WalkableGround { Outlines = outlines, Holes = [Rectangle(-1, 20, 1, 22)] }, 0, 0);
        var character = Place(new CharacterController(), 0, 0, 1);

        character.Move(new Vector3(0, 0, 40));

        AssertNear(new Vector3(0, 1, 19.5f), character.Transform.Position);
    }

    /// <summary>
    /// In the first case the wall covers x from -1 to 3, and the near way out is -1.5. In the
    /// second it covers 16.2 to 20.2: the near way out, 20.7, is in the sea, so the character must
    /// take the longer one to 15.7.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1.5f)]
    [InlineData(19, 18.2f, 15.7f)]
    public void A_standing_character_is_pushed_out_of_a_solid_that_appears_and_never_into_the_sea(float x, float wallX,
        float expectedX)
    {
        using var host = new HeadlessHost();
        Island();
        var character = Place(new CharacterController(), x, 0, 1);
        host.Run(0.1);

        Wall(wallX, 0, 4, 12);
        host.Run(0.1);

        AssertNear(new Vector3(expectedX, 1, 0), character.Transform.Position, 1);
    }

    [Fact]
    public void A_force_acts_for_one_step_and_an_impulse_at_once()
    {
        using var host = new HeadlessHost { FramesPerSecond = 50 };
        var body = Place(new RigidBody(), 0, 0, 50);

        body.AddForce(new Vector3(100, 0, 0));
        body.AddImpulse(new Vector3(0, 0, 3));
        body.AddImpulse(new Vector3(float.NaN));
        // The impulse shows in the velocity at once, the force does not yet, and the NaN impulse
        // is dropped.
        Assert.Equal(new Vector3(0, 0, 3), body.Velocity);

        host.Step(5);
        // Five frames last 0.1 s. The force of 100 acts for only one of 0.02 s and adds 2, not 10,
        // while gravity acts throughout and gives -0.981.
        AssertNear(new Vector3(2, -0.981f, 3), body.Velocity);

        body.IsKinematic = true;
        var held = body.Transform.Position;
        host.Step(5);
        Assert.Equal(held, body.Transform.Position);
    }

    [Fact]
    public void Thrown_bodies_stay_on_the_island_and_out_of_solids_with_their_colliders_off_and_fall_asleep_level()
    {
        using var host = new HeadlessHost();
        Island();
        Wall(0, 10, 6, 6);
        var bodies = Enumerable.Range(0, 60).Select(_ =>
        {
            // The collider is off, yet its radius of 0.25 must still keep the body clear of the
            // shore, the solid and the floor.
            var body = Place(new SphereCollider { Radius = 0.25f, Enabled = false }, 0, 15, 1).SceneObject.AddComponent<RigidBody>();
            body.Transform.Rotation = Rng.Rotation();
            body.AddImpulse((Rng.InsideCircle() * 25).AtHeight(Rng.Range(0f, 9f)));
            return body;
        }).ToArray();

        Assert.True(host.RunUntil(() => bodies.All(body => body.IsSleeping), 8));
        Assert.All(bodies, body =>
        {
            var place = body.Transform.Position;
            Assert.InRange(MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Z)), 0, 19.76f);
            // The solid reaches 3 units each way from (0, 10), so a centre inside it would fail on
            // both axes.
            Assert.True(MathF.Max(MathF.Abs(place.X), MathF.Abs(place.Z - 10)) > 3);
            Assert.Equal(0.25f, place.Y, 0.001f);
            AssertNear(Vector3.UnitY, body.Transform.Up);
        });
    }

    [Fact]
    public void A_flying_body_is_drawn_evenly_between_steps_without_changing_its_flight()
    {
        using var host = new HeadlessHost();
        var body = Place(new RigidBody(), 0, 0, 50);
        body.AddImpulse(new Vector3(6, 0, 0));
        var drawn = new List<float>();

        // The callback sees the place as drawn, which must advance 6 / 60 = 0.1 a frame. Outside
        // it the body must be at its true place, 3 after half a second.
        for (var frame = 0; frame < 30; frame++)
            host.Runtime.Frame(1 / 60.0, () => drawn.Add(body.Transform.Position.X));

        // Pairs each drawn place with the next and leaves out the first one drawn.
        Assert.All(drawn.Skip(1).Zip(drawn.Skip(2)), pair => Assert.Equal(0.1f, pair.Second - pair.First, 0.001f));
        Assert.Equal(3, body.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_it_is_lifted_or_built_over()
    {
        using var host = new HeadlessHost();
        var body = Place(new SphereCollider(), 0, 0, 0.5f).SceneObject.AddComponent<RigidBody>();
        Assert.True(host.RunUntil(() => body.IsSleeping, 1));

        // Setting the position directly must wake the body, or it would hang at height 3. There is
        // no Island here, and it still comes to rest at height 0.
        body.Transform.Position = new Vector3(0, 3, 0);
        host.Run(3);
        AssertNear(new Vector3(0, 0.5f, 0), body.Transform.Position);

        Wall(1, 0, 4, 9);
        host.Run(1);
        AssertNear(new Vector3(-1.5f, 0.5f, 0), body.Transform.Position);
        Assert.True(body.IsSleeping);
    }
}
