using System.Reflection;

namespace Kelvadan.Engine;

/// <summary>What a host gives the engine to run.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where asset files are found; an earlier folder shadows a later one's assets of the same name.</summary>
    public IReadOnlyList<AssetFolder> AssetFolders { get; init; } = [];

    /// <summary>Assets made by code, such as meshes and sounds.</summary>
    public IReadOnlyList<IAssetSource> AssetSources { get; init; } = [];

    /// <summary>The assemblies, besides the engine's, whose classes asset files may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Where saves, preferences and the log are kept. With none, the run keeps nothing.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The machine's services; a desktop's when none is given.</summary>
    public IDevice? Device { get; init; }

    /// <summary>Turns a sprite into a PNG file; only a host that can paint has one.</summary>
    public Func<Sprite, byte[]>? PngEncoder { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    /// <summary>Worker tasks run one at a time between frames, so that one seed gives one run.</summary>
    public bool IsDeterministic { get; init; } = true;
}
