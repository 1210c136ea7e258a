namespace Tovrenna.Services.Data;

/// <summary>The base addresses of the four network time services.</summary>
public sealed class TimeServers : Asset
{
    public const string ASSET_NAME = "TimeServers";

    [Authored] public string Zone { get; private set; } = null!;
    [Authored] public string Clock { get; private set; } = null!;
    [Authored] public string Unix { get; private set; } = null!;
    [Authored] public string Utc { get; private set; } = null!;
}
