namespace Kelvadan.Resources;

/// <summary>The host's settings for the resource database.</summary>
public interface IResourceConfig
{
    /// <summary>Integer variables are held shifted left by this many bits, out of sight of a memory search.</summary>
    int ShiftCount { get; }

    bool IsPreloadBundles { get; }
}
