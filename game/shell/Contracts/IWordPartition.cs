namespace Tovrenna.Services.Abstraction;

/// <summary>A part of the world, under cloud until it is paid for.</summary>
public interface IWordPartition
{
    string Id { get; }

    /// <summary>The part's cost point, while it has one.</summary>
    ITraceable? UnlockTraceable { get; }
}
