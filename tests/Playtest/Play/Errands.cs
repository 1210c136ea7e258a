namespace Tovrenna.Playtest;

/// <summary>Single things to do in the world. Each gives up after a while, and leaves what comes next to whoever plans.</summary>
internal sealed class Errands(Survey survey, Pilot pilot)
{
    /// <summary>A little less than the distance from which the backpack takes things.</summary>
    public const float PICKUP_REACH = 1.4f;

    private const float PAD_REACH = 0.45f;
    private const float SHOOTING_DISTANCE = 4.5f;
    private const float POINT_BLANK = 1.8f;
    private const float LIGHT_DRAG = 0.06f;

    // Seconds that anything here may take to answer.
    private const double WAIT = 2;

    public void Collect(CollectableItem item)
    {
        pilot.Note($"pick up {item.ItemType} at {item.Position.XZ():0.0}");
        bool IsOver() => item.IsCollected || !item.IsLive || !survey.HasRoomFor(item.ItemType);

        // One that lay in reach while the backpack was full has to be come upon anew.
        if (pilot.Chase(() => item.Position, PICKUP_REACH, IsOver) && !pilot.StandUntil(IsOver, 1)
            && survey.DistanceTo(item) < PICKUP_REACH)
            pilot.StepAway(item.Position, 1.5f * PICKUP_REACH);
    }

    public void Strike(ResourceGeneratorItem generator)
    {
        pilot.Note($"strike {generator.ItemType} at {generator.Position.XZ():0.0}");
        pilot.Legwork.Gather();
        var player = (MainCharacter)survey.Get<IPlayerService>().PlayerTraceablePoint;
        bool IsOver() => generator.IsCollingDown || survey.Room == 0 && survey.OpenMission is not ResourceGeneratorGameTask;

        var girth = generator.RequireComponent<CapsuleCollider>().Radius * generator.Transform.Scale.X;
        if (!pilot.WalkTo(generator.Position, girth + 1, IsOver))
            return;
        pilot.Push(() => generator.Position, 0.5f, () => survey.DistanceTo(generator) < girth + 0.6f || IsOver(), 0.3);
        pilot.StandUntil(() => IsOver() || !player.IsMining, 3 * WAIT);
        if (!IsOver())
            pilot.StepAway(generator.Position, girth + 2);
    }

    /// <summary>Shoots the nearest animal, or comes upon the nearest hunting ground anew so that its animal returns.</summary>
    public void Hunt()
    {
        pilot.Legwork.Gather();
        var (prey, ground) = (survey.NearestPrey(), survey.NearestHuntingGround());
        if (ground is null)
            throw new StuckException("there is nowhere to hunt.");

        var trigger = ground.RequireComponent<SphereCollider>();
        var middle = ground.Transform.ToWorld(trigger.Center);
        if (prey is not null && survey.DistanceTo(prey) < survey.DistanceTo(ground) + 2 * trigger.Radius)
        {
            pilot.Note($"hunt {prey.Type} at {prey.Position.XZ():0.0}");
            bool IsDead() => !prey.IsAlive || !prey.IsLive;

            // With something in the line of fire, the next try is from nearer; from too near, the prey is no longer ahead.
            if (survey.DistanceTo(prey) < POINT_BLANK)
                pilot.StepAway(prey.Position, SHOOTING_DISTANCE / 2);
            else
                pilot.Chase(() => prey.Position, Math.Min(survey.DistanceTo(prey) - 0.5f, SHOOTING_DISTANCE), IsDead);
            for (var aims = 0; aims < 4; aims++)
            {
                pilot.Push(() => prey.Position, LIGHT_DRAG, IsDead, 0.15);
                pilot.StandUntil(IsDead, 0.6);
            }

            return;
        }

        pilot.Note($"wait for {ground.AnimalType} to return");
        pilot.StepAway(middle, trigger.Radius + 1);
        pilot.WalkTo(middle, trigger.Radius - 1);
    }

    /// <summary>Stands on a cost point until the backpack holds no more of what it asks for.</summary>
    public void Pay(ResourceUpgradeController pad)
    {
        pilot.Note($"pay at {pad.SceneObject}");
        pilot.Legwork.HandOver();
        bool IsOver() => !pad.IsLive || !Survey.OwedAt(pad).Exists(owed => survey.Held(owed.Kind) > 0);

        if (Enter(pad.Position, IsOver))
            pilot.StandUntil(IsOver, 2 * WAIT);
    }

    /// <summary>Hands in goods and takes what they become, until so many are taken or the goods run out.</summary>
    public void Exchange(Station station, int wanted)
    {
        pilot.Note($"turn {station.Input.Kind} into {wanted} {station.Output.Kind}");
        pilot.Legwork.HandOver();
        var target = survey.Held(station.Output.Kind) + wanted;
        int Missing() => target - survey.Held(station.Output.Kind);
        bool CanFeed() => station.InputFor(Missing()) > 0 && survey.Held(station.Input.Kind) >= station.Input.Count;
        bool IsPileFull() => station.OutputPile.ItemCount >= survey.Get<IWorkstationService>().GetWorkstationCapacity("");

        if (CanFeed() && Enter(station.Ring))
            pilot.StandUntil(() => !CanFeed() || IsPileFull(), 10 * WAIT);

        // With more to fetch, the workstation is left to work meanwhile.
        if (station.InputFor(Missing()) > 0 && !IsPileFull())
            return;
        pilot.WalkTo(station.OutputPile.Transform.Position, PICKUP_REACH / 2);
        while (Missing() > 0 && station.Coming > 0 && pilot.StandUntil(() => station.OutputPile.ItemCount > 0, WAIT))
        {
            var count = station.OutputPile.ItemCount;
            if (!pilot.StandUntil(() => station.OutputPile.ItemCount < count, WAIT))
                return;
        }
    }

    public void Open(ChestItem chest)
    {
        pilot.Note($"open {chest.Id}");
        if (pilot.WalkTo(chest.Position, PICKUP_REACH))
            pilot.Pause(WAIT);
    }

    /// <summary>Walks into a zone from outside it.</summary>
    public bool Enter(Vector3 zone, Func<bool>? isDone = null)
    {
        if (survey.DistanceTo(zone) < 4 * PAD_REACH)
            pilot.StepAway(zone, 4 * PAD_REACH);
        return pilot.WalkTo(zone, PAD_REACH, isDone);
    }
}
