using Tovrenna.Tests.Content;

namespace Tovrenna.Tests.Ways;

/// <summary>The story played from mission to mission by following each hint's line as it is drawn.</summary>
public sealed class HintPathTests
{
    // Near enough to the target to do what the mission asks there.
    private const float ARRIVED = 2f;

    // The end of the line lies on or beside the target, which may be solid itself.
    private const float TARGET_ROOM = 1.4f;

    // A walker that gets no nearer in this long is stuck.
    private const double PATIENCE = 4;

    [Fact]
    public void Every_hint_line_of_the_story_runs_clear_of_solid_things_and_leads_there_when_followed()
    {
        using var game = GameRig.OnIsland();
        game.FramesPerSecond = 50;
        var chain = game.Get<IGameTaskService>();
        var line = game.FindAll<PathTutorialObject>().Single();
        var missions = game.Runtime.Assets.Load<DataCollection>(VariableKey.GAME_TASK_LEVEL_01).OfType<BaseGameTask>().Count();
        var faults = new List<string>();
        IGameTask? previous = null;

        for (var number = 1; number <= missions; number++)
        {
            if (!MovesOn(game, () => chain.GetCurrentGameTaskData() is { } current && current != previous
                && !game.Get<IUserInterfaceService>().IsInputLocked))
                throw new RigException($"No mission follows {previous?.TaskId}.");
            var mission = (BaseGameTask)chain.GetCurrentGameTaskData()!;
            previous = mission;
            var name = $"mission {number}, {mission.TaskId}";
            if (HasLine(mission) && game.TryRunUntil(() => line.SceneObject.IsActive && mission.TargetTraceable is not null, 10))
            {
                var target = mission.TargetTraceable!;
                CloseScreens(game);
                if (FirstSolidOn(game, line, target) is { } solid)
                    faults.Add($"{name}: the line from {Round(game.Player)} to {Round(target.Position)} crosses {solid}");
                if (Follow(game, line, target) is { } stop)
                    faults.Add($"{name}: following the line to {Round(target.Position)} ends at {Round(stop)}");
            }

            Complete(game, mission);
            if (!MovesOn(game, () => chain.CurrentTaskNumber > number))
                throw new RigException($"{name} does not end, at {Round(game.Player)}");
        }

        Assert.Empty(faults);
    }

    // Waits for the story to go on, with a short drag now and then for a hint that waits for one.
    private static bool MovesOn(GameRig game, Func<bool> condition)
    {
        for (var i = 0; i < 12; i++)
        {
            if (game.TryRunUntil(condition, 5))
                return true;
            CloseScreens(game);
            game.Hand.Steer(Vector3.UnitX, 0.3f);
            game.Run(0.2);
            game.Hand.Release();
        }

        return false;
    }

    // As a player does who has what they came for.
    private static void CloseScreens(GameRig game)
    {
        for (var i = 0; i < 3 && game.Get<IScreenStack>().OpenScreenCount > 1; i++)
            game.Hand.PressKey(Key.Escape);
    }

    private static bool HasLine(BaseGameTask mission) =>
        mission.Read<GameTaskTutorialConfig>("gameTaskTutorialConfig").Read<bool>("havePathTutorial");

    /// <summary>The name of the first solid that the drawn line runs through, short of the target.</summary>
    private static string? FirstSolidOn(GameRig game, PathTutorialObject line, ITraceable target)
    {
        var layers = game.Runtime.Scenes.Layers;
        var solids = new LayerMask((1 << layers.IndexOf("Obstacle")) | (1 << layers.IndexOf("Wall")));
        var own = (target as Component)?.SceneObject is { } self && self.GetComponent<BaseBuilding>() is null ? self : null;
        var hits = new CastHit[8];
        foreach (var stretch in line.Stretches)
        {
            var (start, end) = (stretch.GetPosition(0).XZ(), stretch.GetPosition(1).XZ());
            var length = Vector2.Distance(start, end);
            for (var along = 0f; along < length; along += 0.2f)
            {
                var point = Vector2.Lerp(start, end, along / length);
                if (Vector2.Distance(point, target.Position.XZ()) < TARGET_ROOM)
                    break;
                var count = game.Runtime.Physics.SphereCast(point.AtHeight(0.5f), 0.05f, Vector3.UnitY, hits, 0, solids);
                foreach (var hit in hits.AsSpan(0, count))
                {
                    if (!hit.Collider.IsTrigger && hit.Collider.IsLive && hit.Collider.SceneObject != own)
                        return $"{hit.Collider.SceneObject.Name} at {Round(point.AtHeight())}";
                }
            }
        }

        return null;
    }

    /// <summary>Drags along the line as it is drawn until the player is there; where it stopped short, or null.</summary>
    private static Vector3? Follow(GameRig game, PathTutorialObject line, ITraceable target)
    {
        var (best, since) = (float.MaxValue, 0);
        var patience = (int)(PATIENCE * game.FramesPerSecond);
        while (Vector2.Distance(game.Player.XZ(), target.Position.XZ()) is var distance && distance > ARRIVED && line.SceneObject.IsActive)
        {
            if (distance < best - 0.1f)
                (best, since) = (distance, 0);
            else if (++since > patience)
            {
                // Noted; the walk goes on round the way, so that the story can go on from there.
                var stop = game.Player;
                game.Hand.Release();
                if (!game.Hand.TryWalkTo(target.Position, ARRIVED, seconds: 10))
                    game.Find<MainCharacter>().Transform.Position = Vector3.Lerp(target.Position, stop, ARRIVED / distance) with { Y = stop.Y };
                return stop;
            }

            var ahead = line.Stretches.Select(stretch => stretch.GetPosition(1))
                .FirstOrDefault(corner => Vector2.Distance(corner.XZ(), game.Player.XZ()) > 0.3f, target.Position);
            game.Hand.Steer(ahead - game.Player);
            game.Step();
        }

        game.Hand.Release();
        return null;
    }

    // Settles what the mission asks for at once: its price, its survivors, or its count.
    private static void Complete(GameRig game, BaseGameTask mission)
    {
        if (mission.TargetTraceable is ResourceUpgradeController price)
            price.Unlock();
        foreach (var area in game.FindAll<AreaSection>().Where(area => mission is UnlockAreaSectionGameTask
            && area.Read<AreaData>("areaData").Id == mission.GameTaskDataItems[0].ItemId))
            area.OnReadyForUpgrade();
        foreach (var group in game.FindAll<SurvivorSpawnPoint>()
            .Where(point => point.SurvivorGroupData.Survivors.Any(survivor => mission.GameTaskDataItems.Any(goal => goal.ItemId == survivor.Id))))
            group.OnReadyForUpgrade();
        game.Step(3);

        var chain = game.Get<IGameTaskService>();
        if (chain.GetCurrentGameTaskData() == mission)
        {
            foreach (var goal in mission.GameTaskDataItems)
                chain.ForceUpdateData(mission.TaskId, goal.ItemId, goal.TargetCount);
        }
    }

    private static Vector3 Round(Vector3 point) => new(MathF.Round(point.X, 1), 0, MathF.Round(point.Z, 1));
}
