/*
 * Checks how agents find and walk routes over ground with ponds, obstacles and walls. Each scene
 * starts with a HeadlessHost, since the objects placed afterwards live in its runtime. Playground
 * helpers then add the ground and the agent, and a goal is set. Some checks read RemainingDistance
 * straight away, with no frame run, so they test the planned route alone. Others pass the agent to
 * Walk, which runs frames until that distance is 0 and can check the agent's place on each of
 * them.
 */
using static Kelvadan.Engine.Tests.Physics.Playground;

namespace Kelvadan.Engine.Tests.Navigation;

public sealed class NavigationTests
{
    [Fact]
    public void A_stopped_agent_knows_its_way_round_a_pond_at_once_and_walks_it_when_let_go()
    {
        using var host = new HeadlessHost();
        var ground = Island(Rectangle(-5, -1, 5, 1));
        var agent = Place(new NavigationAgent { IsStopped = true }, 0, -6);

        // A goal too far off to use leaves the distance at 0, and the NaN goal below must leave
        // the good goal before it standing.
        agent.SetDestination(new Vector3(1e30f));
        Assert.Equal(0, agent.RemainingDistance);
        agent.SetDestination(new Vector3(0.1f, 2, 6));
        agent.SetDestination(new Vector3(float.NaN));
        // Hugging the pond's corners at (5, -1) and (5, 1) takes 7.07 + 2 + 7.00 = 16.07, so the
        // lower bound of 16.1 also demands some clearance from the water.
        Assert.InRange(agent.RemainingDistance, 16.1f, 18);
        host.Run(1);
        Assert.Equal(new Vector3(0, 0, -6), agent.Transform.Position);

        agent.IsStopped = false;
        Walk(host, agent, place => Assert.True(ground.Contains(place.XZ())));
        // The goal was given at height 2, but the agent ends on the ground at height 0.
        Assert.Equal(new Vector3(0.1f, 0, 6), agent.Transform.Position);
        Assert.True(agent.Transform.Forward.Z > 0.5f);

        // An agent that has arrived must keep a rotation set from outside and not turn back to its
        // last heading.
        agent.Transform.Rotation = Rotations.Yaw(180);
        host.Run(1);
        AssertNear(-Vector3.UnitZ, agent.Transform.Forward);
    }

    [Fact]
    public void Land_planned_ahead_is_taken_by_the_first_ground_of_its_shape_and_gives_the_ways_that_the_ground_would_find()
    {
        Vector2[][] outlines = [Rectangle(-20, -20, 20, 20)], ponds = [Rectangle(-5, -1, 5, 1)];
        var (plan, other) = (LandPlan.Start(outlines, ponds), LandPlan.Start(outlines, []));
        var ways = new List<float>();
        // No plan gives the way to compare with, a plan without the pond must be passed over, and
        // the same plan twice shows that one already taken still gives the right way.
        foreach (var given in (LandPlan?[])[null, other, plan, plan])
        {
            using var host = new HeadlessHost();
            var ground = Place(new WalkableGround { Outlines = [.. outlines], Holes = ponds, Plan = given }, 0, 0);
            var agent = Place(new NavigationAgent { IsStopped = true }, 0, -6);
            agent.SetDestination(new Vector3(0.1f, 0, 6));
            ways.Add(agent.RemainingDistance);
            Assert.Equal(given == plan, plan.IsTaken);
            ground.SceneObject.Destroy();
        }

        Assert.InRange(ways[0], 16.1f, 18);
        // The distances are compared without tolerance, so planned land must lead to exactly the
        // same floats as land worked out on the spot.
        Assert.All(ways, way => Assert.Equal(ways[0], way));
        Assert.False(other.IsTaken);
    }

    [Fact]
    public void An_agent_reroutes_when_an_obstacle_appears_moves_or_goes()
    {
        using var host = new HeadlessHost();
        Island();
        var agent = Place(new NavigationAgent { Speed = 0 }, 0, -10);
        agent.SetDestination(new Vector3(0, 0, 10));
        Assert.Equal(20, agent.RemainingDistance);

        // The shortest way round a circle of radius 5 is two tangents of 8.66 and an arc of 5.24,
        // 22.56 in all. It is read before any frame runs, so the agent must notice the obstacle
        // without one.
        var obstacle = Place(new NavigationObstacle { Radius = 5 }, 0, 0);
        Assert.InRange(agent.RemainingDistance, 22.5f, 24);
        Assert.True(host.Runtime.Navigation.IsBlocked(agent.Transform.Position, new Vector3(0, 0, 10)));

        obstacle.Enabled = false;
        Assert.Equal(20, agent.RemainingDistance);
        Assert.False(host.Runtime.Navigation.IsBlocked(agent.Transform.Position, new Vector3(0, 0, 10)));

        (obstacle.Transform.Position, obstacle.Enabled) = (new Vector3(12, 0, 0), true);
        // This frame lets the obstacle be known at its place off to the side, so that the next
        // line tests a move and not a first appearance.
        host.Step();
        obstacle.Transform.Position = Vector3.Zero;
        agent.Speed = 4;
        Walk(host, agent, place => Assert.True(place.Length() > 4.9f));
    }

    [Fact]
    public void An_agent_whose_goal_is_walled_in_arrives_as_near_as_it_can_and_goes_on_when_a_wall_falls()
    {
        using var host = new HeadlessHost();
        // The walls are 7 long but only 6 apart, so they cross at the corners and leave no gap to
        // slip through.
        BoxCollider[] walls = [Wall(0, 2, 7, 0.1f), Wall(0, 8, 7, 0.1f), Wall(-3, 5, 0.1f, 7), Wall(3, 5, 0.1f, 7)];
        Island();
        var agent = Place(new NavigationAgent(), 0, -10);
        var goal = new Vector3(0, 0, 7);

        agent.SetDestination(goal);
        Walk(host, agent);
        // The wall at z = 8 is nearer to the goal than the one at z = 2, so the agent goes round
        // and stops behind it, about half a unit clear of its face at 8.05.
        AssertNear(new Vector3(0, 0, 8.6f), agent.Transform.Position, 0.4f);

        // No goal is set again here: the agent must have kept the one it was given, not the
        // substitute point it reached.
        walls[0].SceneObject.Destroy();
        Walk(host, agent);
        Assert.Equal(goal, agent.Transform.Position);
    }

    [Fact]
    public void An_agent_put_off_the_ground_takes_the_nearest_walkable_point_and_a_disabled_one_is_left_alone()
    {
        using var host = new HeadlessHost();
        var agent = Place(new NavigationAgent(), 50, 3);
        agent.SetDestination(Vector3.Zero);
        Assert.False(agent.IsOnMesh);

        Island();
        host.Run(1);
        Assert.True(agent.IsOnMesh);
        // The nearest walkable point lies half a unit inside the shore at x = 20. The goal given
        // before there was ground must not draw the agent away from it.
        AssertNear(new Vector3(19.5f, 0, 3), agent.Transform.Position, 0.4f);

        agent.Enabled = false;
        agent.Transform.Position = new Vector3(50, 0, 3);
        agent.SetDestination(Vector3.Zero);
        host.Run(1);
        Assert.False(agent.IsOnMesh);
        Assert.Equal(new Vector3(50, 0, 3), agent.Transform.Position);
    }

    [Fact]
    public void Agents_walk_through_a_forest_without_touching_a_tree_and_a_steady_frame_allocates_nothing()
    {
        using var host = new HeadlessHost();
        Island();
        static Vector3 Anywhere() => new(Rng.Range(-19f, 19f), 0, Rng.Range(-19f, 19f));
        var trees = Enumerable.Range(0, 120).Select(_ => Anywhere()).ToArray();
        foreach (var tree in trees)
            Place(new CapsuleCollider { Radius = 0.7f, BlocksPaths = true }, tree.X, tree.Z);
        // ToArray matters here, as a lazy query would place new agents each time it was read.
        var agents = Enumerable.Range(0, 20).Select(_ => Place(new NavigationAgent(), Anywhere().X, Anywhere().Z)).ToArray();
        var goals = agents.Select(_ => Anywhere()).ToArray();

        for (var i = 0; i < agents.Length; i++)
        {
            var start = agents[i].Transform.Position;
            agents[i].SetDestination(goals[i]);
            Walk(host, agents[i], place => Assert.True(trees.Min(tree => Vector3.Distance(tree, place)) > 0.6f));
            // A goal drawn at random may lie in or behind trees, so the agent only has to come
            // within 2.5 of it.
            AssertNear(goals[i], agents[i].Transform.Position, 2.5f);
            goals[i] = start;
        }

        // One round of routes and five frames come before the count begins, so that buffers can
        // grow first. The measured frames then ask for the same goals again.
        for (var i = 0; i < agents.Length; i++)
            agents[i].SetDestination(goals[i]);
        host.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            for (var i = 0; i < agents.Length; i++)
                agents[i].SetDestination(goals[i]);
            host.Step();
        }

        // The second argument is read before Assert.Equal runs, so what the assertion itself
        // allocates is not counted.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A goal that gave no route also has a distance of 0, so callers must check where the agent
    /// ended up as well. The check runs on the frame of arrival too.
    /// </summary>
    private static void Walk(HeadlessHost host, NavigationAgent agent, Action<Vector3>? check = null) =>
        Assert.True(host.RunUntil(() =>
        {
            var hasArrived = agent.RemainingDistance == 0;
            check?.Invoke(agent.Transform.Position);
            return hasArrived;
        }));
}
