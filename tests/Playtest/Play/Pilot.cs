namespace Tovrenna.Playtest;

/// <summary>Walks, waits and clicks at a person's pace. Any wait can end the errand that it is in.</summary>
internal sealed class Pilot
{
    // Seconds.
    private const double CLICK_TIME = 0.6;
    private const double POPUP_READING_TIME = 1.2;
    private const double REROUTE_TIME = 0.4;
    private const double LONGEST_WALK = 60;

    private const float CORNER_REACH = 0.35f;
    private const int LONGEST_SIDESTEP = 6;
    private const int DIARY_LENGTH = 12;

    private readonly GameRig _game;
    private readonly Survey _survey;
    private readonly Random _random;
    private readonly Routes _routes;
    private readonly Func<bool> _isInterrupted;
    private readonly Queue<string> _diary = new();
    private Vector3? _home;

    public Pilot(GameRig game, Survey survey, Random random, Func<bool> isInterrupted)
    {
        (_game, _survey, _random, _routes, _isInterrupted) = (game, survey, random, new Routes(game), isInterrupted);
        game.FrameEnded += () => Now += 1 / game.FramesPerSecond;
    }

    /// <summary>Seconds of game time, over all restarts.</summary>
    public double Now { get; private set; }

    public bool Traces { get; init; }

    /// <summary>What the walking of the current mission was for.</summary>
    public Legwork Legwork { get; } = new();

    /// <summary>The latest notes.</summary>
    public string Diary => string.Join('\n', _diary);

    public PopupScreen? Popup => _game.Get<IScreenStack>().LastScreen as PopupScreen;

    private bool IsLocked => _game.Get<IUserInterfaceService>().IsInputLocked;

    public void Note(string intent)
    {
        var line = $"    {Now,7:0.0} s  {intent,-48} {_survey}";
        if (Traces)
            Console.WriteLine(line);
        _diary.Enqueue(line);
        if (_diary.Count > DIARY_LENGTH)
            _diary.Dequeue();
    }

    /// <summary>Runs an errand until it ends or is interrupted. Time passes even if it finds nothing to do.</summary>
    public void Try(Action errand)
    {
        var start = Now;
        _home ??= _game.Player;
        try
        {
            // A nook may be wide enough for the player and yet too narrow for the villagers' paths: feel the way out.
            if (_routes.Find(_home.Value, CORNER_REACH) is null)
                Sidestep(LONGEST_SIDESTEP);
            errand();
            if (Now == start)
                Pause(CLICK_TIME);
        }
        catch (Interruption)
        {
            _game.Hand.Release();
        }
    }

    /// <summary>Runs frames with the hand as it is. False when the time is up first.</summary>
    public bool Until(Func<bool> condition, double seconds)
    {
        for (var end = Now + seconds; !condition(); _game.Step())
        {
            if (_isInterrupted())
                throw new Interruption();
            if (Now >= end)
                return false;
        }

        return true;
    }

    public bool StandUntil(Func<bool> condition, double seconds)
    {
        if (condition())
            return true;
        _game.Hand.Release();
        return Until(condition, seconds);
    }

    public void Pause(double seconds) => StandUntil(() => false, seconds);

    /// <summary>Sits through a moment of a scene without pressing, which would skip its lines.</summary>
    public void Watch()
    {
        if (Popup is AchievementScreen || IsLocked)
            ClosePopups();
        Pause(CLICK_TIME);
    }

    public bool WalkTo(Vector3 goal, float within, Func<bool>? isDone = null) => Chase(() => goal, within, isDone);

    /// <summary>Walks until the goal is near, or <paramref name="isDone"/>. False when it gets nowhere.</summary>
    public bool Chase(Func<Vector3> goal, float within, Func<bool>? isDone = null)
    {
        bool HasArrived() => Vector2.Distance(_game.Player.XZ(), goal().XZ()) <= within || isDone?.Invoke() == true;

        var setOut = Now;
        try
        {
            return Walk(goal, HasArrived);
        }
        finally
        {
            Legwork.Walked(Now - setOut);
        }
    }

    private bool Walk(Func<Vector3> goal, Func<bool> hasArrived)
    {
        var blockages = 0;
        for (var end = Now + LONGEST_WALK; !hasArrived();)
        {
            RegainControl();
            if (Now > end || _routes.Find(goal(), float.MaxValue) is not { } way)
                return false;

            var start = _game.Player;
            var isStopped = Until(() => hasArrived() || !SteerAlong(way, goal()), REROUTE_TIME);
            if (!isStopped && Vector3.Distance(start, _game.Player) < CORNER_REACH)
                Sidestep(++blockages);
        }

        return true;
    }

    /// <summary>Drags toward a point, whatever is in the way; a light drag turns the player more than it moves them.</summary>
    public bool Push(Func<Vector3> toward, float strength, Func<bool> isDone, double seconds) => Until(() =>
    {
        _game.Hand.Steer(toward() - _game.Player, strength);
        return isDone();
    }, seconds);

    /// <summary>Leaves a zone, since it only answers to someone who comes in.</summary>
    public void StepAway(Vector3 from, float distance)
    {
        var spots = Enumerable.Range(0, 12).Select(hour => from + Rotations.Yaw(hour * 30).Rotate(Vector3.UnitZ) * (distance + 1))
            .OrderBy(spot => Vector3.Distance(spot, _game.Player));
        foreach (var spot in spots.Where(spot => _routes.Find(spot, CORNER_REACH) is not null).Take(1))
            WalkTo(spot, CORNER_REACH, () => Vector2.Distance(_game.Player.XZ(), from.XZ()) > distance);
    }

    public void Click(Func<Vector2> point)
    {
        Pause(CLICK_TIME);
        _game.Hand.ClickAt(point());
    }

    public void Click(Component widget) => Click(() => Hand.CenterOf(widget));

    public void ClosePopups()
    {
        while (Popup is { } popup)
        {
            if (popup is AchievementScreen)
                Pause(POPUP_READING_TIME);
            Click(popup.CloseButton.RequireComponent<Button>());
            if (!Until(() => Popup != popup, POPUP_READING_TIME))
                throw new StuckException($"{popup.ScreenName} does not close.");
        }
    }

    private void RegainControl()
    {
        for (var end = Now + LONGEST_WALK; IsLocked || Popup is not null; StandUntil(() => !IsLocked, CLICK_TIME))
        {
            if (Now > end)
                throw new StuckException("input stays locked.");
            ClosePopups();
        }
    }

    private bool SteerAlong(List<Vector2> way, Vector3 goal)
    {
        if (IsLocked || Popup is not null)
            return false;

        var player = _game.Player.XZ();
        while (way is [var corner, ..] && Vector2.Distance(corner, player) < CORNER_REACH)
            way.RemoveAt(0);
        _game.Hand.Steer((way.FirstOrDefault(goal.XZ()) - player).AtHeight());
        return true;
    }

    /// <summary>Further each time: a path may lead through a pinch between a rock and the sea, and one has to back out.</summary>
    private void Sidestep(int attempt)
    {
        var aside = Rotations.Yaw(_random.Next(360)).Rotate(Vector3.UnitZ);
        Push(() => _game.Player + aside, 1, () => false, Math.Min(attempt, LONGEST_SIDESTEP) * REROUTE_TIME / 2);
    }

    private sealed class Interruption : Exception;
}
