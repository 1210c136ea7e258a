namespace Tovrenna.Playtest;

/// <summary>How the island is to be played.</summary>
internal sealed record PlayOptions
{
    public int Seed { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>The game's data folder, resumed from and left behind; a temporary one when null.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Quits when the mission of this number, counted from 1, is current.</summary>
    public int UntilMission { get; init; } = int.MaxValue;

    /// <summary>Quits once so many missions have been played from wherever the saves resume.</summary>
    public int MissionsToPlay { get; init; } = int.MaxValue;

    /// <summary>The saves were spoiled on purpose, so the game's word on a damaged save file is no fault.</summary>
    public bool IsSpoiled { get; init; }

    /// <summary>Quits and starts again once in every mission.</summary>
    public bool Restarts { get; init; }

    /// <summary>Follows whims between errands, as a curious player does.</summary>
    public bool Wanders { get; init; }

    /// <summary>Prints every errand.</summary>
    public bool Traces { get; init; }

    /// <summary>Null when a flag is unknown or its value is no good.</summary>
    public static PlayOptions? Parse(ReadOnlySpan<string> flags) => flags switch
    {
        [] => new PlayOptions(),
        ["--restarts", .. var rest] when Parse(rest) is { } options => options with { Restarts = true },
        ["--wander", .. var rest] when Parse(rest) is { } options => options with { Wanders = true },
        ["--trace", .. var rest] when Parse(rest) is { } options => options with { Traces = true },
        ["--data-dir", var folder, .. var rest] when Parse(rest) is { } options =>
            options with { DataFolder = Path.GetFullPath(folder) },
        [var flag, var text, .. var rest] when int.TryParse(text, out var number) && Parse(rest) is { } options => flag switch
        {
            "--seed" => options with { Seed = number },
            "--fps" when number > 0 => options with { FramesPerSecond = number },
            "--until-mission" when number > 0 => options with { UntilMission = number },
            _ => null,
        },
        _ => null,
    };
}
