namespace Tovrenna.Services.Abstraction;

/// <summary>A world part is Locked until its mission, Unlocked while it takes payment, and Free once paid. Saved by value.</summary>
public enum EPartitionState { None, Locked, Unlocked, ReadyToFree, Free }

public enum EAreaState { None, Locked, Unlocked, ReadyToFree, Free }

/// <summary>A part of the world, under cloud until it is paid for.</summary>
public interface IWordPartition
{
    string Id { get; }

    /// <summary>The part's cost point, while it has one.</summary>
    ITraceable? UnlockTraceable { get; }
}
