using System.Text.Json;

namespace Tovrenna.Playtest;

/// <summary>One game from its saves to the last mission: keeps the time, restarts the game when asked to, and reports.</summary>
internal sealed class Playthrough
{
    // Seconds of game time after which a mission counts as impossible.
    private const double PATIENCE = 600;

    // A restart comes within so many seconds of a mission's start, or of its completion if that is sooner.
    private const double RESTART_WINDOW = 40;
    private const double ACTIONS_RESTART_WINDOW = 6;

    // Seconds to read a new mission.
    private const double READING_TIME = 1;

    private readonly PlayOptions _options;
    private readonly GameRig _game;
    private readonly Random _random;
    private readonly Survey _survey;
    private readonly Pilot _pilot;
    private readonly Planner _planner;
    private readonly Whims? _whims;
    private readonly List<double> _missionTimes = [];
    private readonly List<(int Trips, double FetchWalk)> _legwork = [];
    private double _restartAt;
    private IGameTask? _pursued;

    private Playthrough(PlayOptions options, GameRig game)
    {
        (_options, _game, _random) = (options, game, new Random(options.Seed));
        _survey = new Survey(game);
        _pilot = new Pilot(game, _survey, _random, IsInterrupted) { Traces = options.Traces };
        var errands = new Errands(_survey, _pilot);
        var shopper = new Shopper(_survey, _pilot, errands);
        var supplies = new Supplies(_survey, errands, shopper);
        _planner = new Planner(_survey, _pilot, errands, supplies, shopper);
        _whims = options.Wanders ? new Whims(game, _random, _survey, _pilot, errands, shopper) : null;
    }

    /// <summary>The mission the saves resumed at, counted from 1.</summary>
    public int ResumedAt { get; private set; }

    /// <summary>Returns the process's exit code.</summary>
    /// <param name="adjust">Changes the game's options further.</param>
    /// <param name="watch">Is shown the game before it boots.</param>
    public static int Run(PlayOptions options, Func<RuntimeOptions, RuntimeOptions>? adjust = null, Action<GameRig>? watch = null) =>
        Resume(options, adjust, watch).IsFinished ? 0 : 1;

    /// <summary>Plays from the saves of the options' data folder; tells whether it got as far as asked, and where it began.</summary>
    public static (bool IsFinished, int ResumedAt) Resume(
        PlayOptions options, Func<RuntimeOptions, RuntimeOptions>? adjust = null, Action<GameRig>? watch = null)
    {
        using var game = new GameRig([], usual =>
            (adjust ?? (same => same))(usual with { Seed = options.Seed, DataFolder = options.DataFolder ?? usual.DataFolder }));
        game.FramesPerSecond = options.FramesPerSecond;
        watch?.Invoke(game);
        var playthrough = new Playthrough(options, game);
        return (playthrough.Play(), playthrough.ResumedAt);
    }

    private bool Play()
    {
        var (isFinished, errors) = (false, 0);
        try
        {
            _game.Boot();
            ResumedAt = _survey.MissionNumber;
            var until = (int)Math.Min(_options.UntilMission, (long)ResumedAt + _options.MissionsToPlay);
            while (_survey.MissionNumber <= _survey.MissionCount && _survey.MissionNumber < until)
                PlayMission();
            _game.Quit();
            isFinished = true;
        }
        catch (Exception exception) when (exception is RigException or StuckException)
        {
            errors = _game.ErrorCount;
            Console.WriteLine($"Stopped after {_pilot.Now:0} s: {exception.Message}\nThe last errands:\n{_pilot.Diary}");
        }

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            finished = isFinished,
            missions = _missionTimes.Count,
            minutes = Math.Round(_pilot.Now / 60, 1),
            longest_mission_s = Math.Round(_missionTimes.DefaultIfEmpty().Max()),
            trips = _legwork.Sum(mission => mission.Trips),
            most_trips = _legwork.Select(mission => mission.Trips).DefaultIfEmpty().Max(),
            fetch_walk_minutes = Math.Round(_legwork.Sum(mission => mission.FetchWalk) / 60, 1),
            longest_fetch_walk_s = Math.Round(_legwork.Select(mission => mission.FetchWalk).DefaultIfEmpty().Max()),
            errors,
        }));
        return isFinished;
    }

    private void PlayMission()
    {
        var (number, start) = (_survey.MissionNumber, _pilot.Now);
        var name = _survey.MissionAt(number).TaskId;
        _pilot.Note($"mission {number}, {name}");
        _pilot.Legwork.Clear();
        _restartAt = _options.Restarts ? start + _random.NextDouble() * RESTART_WINDOW : double.MaxValue;
        while (_survey.MissionNumber == number)
        {
            if (_pilot.Now - start > PATIENCE)
                throw new StuckException($"mission {number}, {name}, does not end.");
            if (_pilot.Now >= _restartAt)
                Restart();
            else
                _pilot.Try(Act);
        }

        if (_restartAt < double.MaxValue)
            Restart();
        FailOnWarning();
        _missionTimes.Add(_pilot.Now - start);
        var legwork = _pilot.Legwork;
        _legwork.Add((legwork.Trips, legwork.FetchWalk));
        Console.WriteLine($"{number,3} {name,-18} {_missionTimes[^1],4:0} s   at {TimeSpan.FromSeconds(_pilot.Now):h\\:mm\\:ss}"
            + $"   trips {legwork.Trips,2}, walked {legwork.FetchWalk,4:0} s to fetch, {legwork.GoalWalk,4:0} s to the goal");
    }

    private void Act()
    {
        var isNew = _pursued != _survey.OpenMission;
        _pursued = _survey.OpenMission;
        if (_pursued is null)
        {
            if (isNew && _restartAt < double.MaxValue)
                _restartAt = _pilot.Now + _random.NextDouble() * ACTIONS_RESTART_WINDOW;
            if (_whims?.Fidget() != true)
                _pilot.Watch();
        }
        else if (isNew)
            _pilot.Pause(READING_TIME);
        else if (_whims?.Indulge() != true)
            _planner.Pursue(_pursued);
    }

    private bool IsInterrupted() => _pilot.Now >= _restartAt || _survey.OpenMission != _pursued;

    private void Restart()
    {
        _pilot.Note("restart");
        (_restartAt, _pursued) = (double.MaxValue, null);
        FailOnWarning();
        _game.Restart();
    }

    // A clip or an animator's parameter that is missing is only warned of.
    private void FailOnWarning()
    {
        if (_game.Host.Warnings.FirstOrDefault(warning => !_options.IsSpoiled || !warning.StartsWith("The save file", StringComparison.Ordinal)) is { } warning)
            throw new RigException($"The game warned: {warning}");
    }
}

/// <summary>The player sees no way on.</summary>
internal sealed class StuckException(string message) : Exception(message);
