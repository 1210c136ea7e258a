namespace Tovrenna.Managements;

/// <summary>Marks a place in the level for cameras, hints and workers to aim at.</summary>
public sealed class DefaultTraceable : Behaviour, ITraceable
{
    // Its own transform when left out.
    [Authored] private Transform? _target;

    public Vector3 Position => (_target ?? Transform).Position;
}
