/*
 * Checks how animals take damage, drop meat, wander, flee and come back. Three tests use the one
 * boar of a Village, so their numbers follow from the boar data there: health 6, two pieces of
 * meat, patrolling speed 1.5, evading speed 4 and radius 3. The last test uses the game's own
 * fixture to cover the other kinds.
 */
namespace Tovrenna.Tests.Npcs;

public sealed class AnimalTests
{
    /// <summary>
    /// Must match the 30 and 16 passed to Village.Boar, since distances from the spawn point are
    /// measured from here.
    /// </summary>
    private static readonly Vector3 Home = new(30, 0, 16);

    [Fact]
    public void An_animal_dies_once_scatters_its_meat_and_is_replaced_only_when_the_player_comes_back()
    {
        using var game = Village.Boot(Village.Boar(30, 16));
        var animals = game.Get<IAnimalService>();
        var boar = game.Live<SimpleAnimal>().Single();
        var (killers, hits) = (new List<string>(), new List<bool>());
        game.Events.ListenToEvent<IAnimal, string>(EEventType.OnAnimalDied, (_, killer) => killers.Add(killer));
        game.Hand.WalkTo(Home - Vector3.UnitZ * 7);
        // Position and id are noted while the boar is alive; the meat is measured from this spot
        // and the replacement is told apart by its id.
        var (body, firstId) = (boar.Position, boar.Id);

        // With 6 health, the first hit of 3 reports false and the second reports true. The third
        // strikes a dead animal and must neither call back nor name a killer again.
        for (var i = 0; i < 3; i++)
            boar.ApplyDamage(3, Vector3.Zero, hits.Add, "Tester");
        game.Run(3);

        Assert.Equal([false, true], hits);
        Assert.Equal(["Tester"], killers);
        var meat = game.Loose(ECollectableItemType.Meat);
        Assert.Equal(2, meat.Count);
        Assert.All(meat, piece => Assert.Equal(2, Vector2.Distance(piece.Position.XZ(), body.XZ()), 0.3f));
        // Pieces 1.7 to 2.3 from the body are 3.4 to 4.6 apart only if they lie on opposite sides
        // of it.
        Assert.InRange(Vector3.Distance(meat[0].Position, meat[1].Position), 3.4f, 4.6f);
        Assert.Null(animals.FindNearestTarget(body));
        // A known kind with nobody alive gives true with a null item, whereas a kind without data
        // gives false.
        Assert.True(animals.TryGetTraceableItem("Boar", out var none) && none is null);
        Assert.False(animals.TryGetTraceableItem("Tiger", out _));

        // Stepping back from 7 to 11 units and returning is what brings the replacement. It has a
        // new id, and there is still just one live animal.
        game.Hand.WalkTo(Home - Vector3.UnitZ * 11);
        game.Hand.WalkTo(Home - Vector3.UnitZ * 7);
        Assert.NotEqual(firstId, animals.FindNearestAliveAnimal(body)!.Id);
        Assert.Single(game.Live<SimpleAnimal>());
    }

    [Fact]
    public void An_animal_keeps_wandering_within_its_radius_even_when_targeted()
    {
        // The rock stands 1.5 from Home, well inside the radius of 3, so the boar has to wander
        // around it.
        using var game = Village.Boot(Village.Boar(30, 16), Village.Prop("Rock", 31.5f, 16));
        var boar = game.Live<SimpleAnimal>().Single();
        boar.SetIsTargeted(true, game.Get<IPlayerService>().PlayerTraceablePoint);
        var (last, walked) = (boar.Position, 0f);
        // Runs at the end of a frame, so the radius is checked all along the way, with 0.01
        // allowed for rounding, and the path walked is added up.
        game.FrameEnded = () =>
        {
            Assert.InRange(Vector3.Distance(Home, boar.Position), 0, 3.01f);
            (walked, last) = (walked + Vector3.Distance(last, boar.Position), boar.Position);
        };

        game.Run(60);

        // At speed 1.5, a minute of walking without a pause makes 90 units. At least 40 shows that
        // being targeted does not stop the boar.
        Assert.InRange(walked, 40, 90);
    }

    [Fact]
    public void Flight_leads_away_from_the_player_and_an_impossible_patrol_point_is_reported()
    {
        using var game = Village.Boot(Village.Boar(30, 16));
        var animals = game.Get<IAnimalService>();
        var boar = game.Live<SimpleAnimal>().Single();
        var navigator = boar.RequireComponent<IWorkerNavigator>();
        var animator = new NpcAnimator(boar.SceneObject.GetComponentInChildren<Animator>()!, "speed", 0.39f, 1);

        // The evading state is entered by hand, so the flight can be tested without an attack to
        // set it off.
        new AnimalEvadingState(animator, navigator, boar, game.Get<ITaskRunner>(), animals, Home).OnEnterState(null);
        game.RunUntil(navigator.ReachedTarget);

        Assert.Equal(4, navigator.MoveSpeed);
        Assert.True(boar.Position.Z > Home.Z + 1 && boar.Position.X > Home.X - 1);
        // When both points are the same there is no direction to flee in, and the result is that
        // point at ground height.
        Assert.Equal(game.Player with { Y = 0 }, animals.GetEvadePoint(game.Player, game.Player, 3));
        Assert.Equal(["failed to GetRandomPoint"], game.ExpectErrors(() => animals.GetRandomPoint(Home, Home, 1, 5)));
    }

    [Fact]
    public void Every_kind_of_animal_has_data_and_a_pool_of_its_own_kind()
    {
        using var game = GameRig.OnFixture();

        // The lowest enum value is skipped; the others must yield an animal of the same kind.
        foreach (var kind in Enum.GetValues<EAnimalType>().Skip(1))
            Assert.Equal(kind, game.Get<IAnimalService>().AddAnimal(kind, Home)!.Type);
        game.Run(5);

        // An animal still exactly at Home after 5 seconds would not be moving.
        Assert.All(game.Live<SimpleAnimal>(), animal => Assert.NotEqual(Home, animal.Position));
        game.Get<INpcService>().ReleaseAll();
        Assert.Empty(game.Live<SimpleAnimal>());
    }
}
