namespace Kelvadan.Engine.Widgets;

/// <summary>A widget's rectangle, anchored in its parent's. The object's transform sits on the rectangle's pivot.</summary>
public sealed class WidgetRect : Component
{
    [Authored] private Anchor _anchor;

    // The pivot's offset from the anchor.
    [Authored] private Vector2 _at;

    // Kept clear inside the parent: left, top, right, bottom.
    [Authored] private Vector4 _margin;

    // The point that the widget turns and grows around, from (0, 0) to (1, 1); the anchor's own when left out.
    [Authored] private Vector2? _pivot;

    private Vector3 _placedAt;
    private Vector2 _anchorPoint;

    /// <summary>Width and height; along a stretched axis, what is added to the parent's length.</summary>
    [Authored] public Vector2 Size { get; set; }

    /// <summary>Whether the parent's row, column or grid leaves this widget to its anchor.</summary>
    [Authored] public bool IgnoresLayout { get; set; }

    /// <summary>The pivot's offset from the anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get => HasMoved ? Transform.LocalPosition.AsVector2() - _anchorPoint : _at;
        set
        {
            _at = value;
            MoveTo(_anchorPoint + value);
        }
    }

    /// <summary>The rectangle around the pivot, as of the last layout.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The room that the widget asks of a row or a column.</summary>
    internal Vector2 Footprint => Size * (Vector2.One - _anchor.Stretch()) + new Vector2(_margin.X + _margin.Z, _margin.Y + _margin.W);

    private Vector2 Pivot => _pivot ?? _anchor.Point();

    private bool HasMoved => Transform.LocalPosition != _placedAt;

    /// <summary>Anchors the widget in its parent. One whose transform has been moved stays where it was put.</summary>
    internal void PlaceIn(Rect parent)
    {
        bool hasMoved = HasMoved;
        var moved = Transform.LocalPosition.AsVector2();
        PlaceInSlot(parent);
        if (hasMoved)
            AnchoredPosition = moved - _anchorPoint;
    }

    /// <summary>Anchors the widget in the slot that a layout gives it, wherever its transform was.</summary>
    internal void PlaceInSlot(Rect slot)
    {
        var room = slot.Inset(_margin);
        var stretch = _anchor.Stretch();
        Resize(Size + room.Size * stretch);
        _anchorPoint = room.At(Vector2.Lerp(_anchor.Point(), Pivot, stretch));
        MoveTo(_anchorPoint + _at);
    }

    internal void Resize(Vector2 size) => Bounds = new Rect(-Pivot * size, (Vector2.One - Pivot) * size);

    private void MoveTo(Vector2 point)
    {
        _placedAt = new Vector3(point, 0);
        if (HasMoved)
            Transform.LocalPosition = _placedAt;
    }
}
