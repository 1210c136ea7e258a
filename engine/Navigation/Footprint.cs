namespace Kelvadan.Engine.Navigation;

/// <summary>The mark that a component leaves on the grid. It follows its object once that has stopped moving or shaking.</summary>
internal sealed class Footprint(Component owner, Func<Shape> measure) : ITransformWatcher
{
    private Shape? _stamped;
    private bool _isPlaced;
    private bool _isPending;
    private int _movedInFrame;

    public void Place()
    {
        _isPlaced = true;
        owner.Transform.Watch(this);
        Runtime.Current.Navigation.Footprints.Add(this);
        Announce();
    }

    public void Lift()
    {
        _isPlaced = false;
        owner.Transform.Unwatch(this);
        Runtime.Current.Navigation.Footprints.Remove(this);
        Announce();
    }

    public void OnTransformMoved()
    {
        _movedInFrame = Time.Frame;
        Announce();
    }

    /// <summary>The grid it was stamped on is gone.</summary>
    public void Forget()
    {
        _stamped = null;
        Announce();
    }

    /// <summary>Brings the mark up to date; false when the object is still moving and it has to be asked again.</summary>
    public bool TryStamp(NavigationGrid? grid)
    {
        Shape? shape = _isPlaced && grid is not null ? measure() : null;
        if (shape is not null && _stamped is not null && Time.Frame <= _movedInFrame + 1)
            return false;

        if (shape != _stamped)
        {
            if (shape is { } now)
                grid?.Stamp(now, 1);
            if (_stamped is { } old)
                grid?.Stamp(old, -1);
            _stamped = shape;
        }

        _isPending = false;
        return true;
    }

    private void Announce()
    {
        if (!_isPending)
            Runtime.Current.Navigation.PendingFootprints.Add(this);
        _isPending = true;
    }
}
