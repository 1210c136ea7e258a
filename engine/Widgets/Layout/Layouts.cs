/*
 * Places children in a row, a column or a grid. The base class collects Items and calls
 * MeasureItems for the size of the block they need, then passes ArrangeItems that block, aligned
 * within the padded room. Rows and columns step through the block by each footprint, while the
 * grid uses its fixed cell and ignores footprints.
 */
namespace Kelvadan.Engine.Widgets;

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout : WidgetLayout
{
    protected override Vector2 MeasureItems()
    {
        // Starting one gap short cancels the gap added after the last item: widths 50 and 30 with
        // spacing 10 give 90.
        var size = new Vector2(-Spacing, 0);
        foreach (var item in Items)
            size = new Vector2(size.X + item.Footprint.X + Spacing, Math.Max(size.Y, item.Footprint.Y));
        return size;
    }

    protected override void ArrangeItems(Rect block, Rect room)
    {
        float left = block.Min.X;
        foreach (var item in Items)
        {
            float right = left + item.Footprint.X;
            // The slot takes the room's full height, so the child's anchor can align or stretch it
            // there.
            item.PlaceInSlot(new Rect(new Vector2(left, room.Min.Y), new Vector2(right, room.Max.Y)));
            left = right + Spacing;
        }
    }
}

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout : WidgetLayout
{
    protected override Vector2 MeasureItems()
    {
        var size = new Vector2(0, -Spacing);
        foreach (var item in Items)
            size = new Vector2(Math.Max(size.X, item.Footprint.X), size.Y + item.Footprint.Y + Spacing);
        return size;
    }

    protected override void ArrangeItems(Rect block, Rect room)
    {
        float top = block.Max.Y;
        foreach (var item in Items)
        {
            float bottom = top - item.Footprint.Y;
            item.PlaceInSlot(new Rect(new Vector2(room.Min.X, bottom), new Vector2(room.Max.X, top)));
            top = bottom - Spacing;
        }
    }
}

/// <summary>Fills rows of equal cells from the top left.</summary>
public sealed class GridLayout : WidgetLayout
{
    [Authored] private Vector2 _cell = new(100);
    [Authored] private int _columns = 2;

    private Vector2 Pitch => _cell + new Vector2(Spacing);

    /// <summary>
    /// The row count rounds up: five items in two columns make three rows, so cells of 100 with
    /// spacing 10 need 210 by 320.
    /// </summary>
    protected override Vector2 MeasureItems() =>
        new Vector2(Math.Min(Items.Count, _columns), (Items.Count + _columns - 1) / _columns) * Pitch - new Vector2(Spacing);

    protected override void ArrangeItems(Rect block, Rect room)
    {
        var first = new Vector2(block.Min.X, block.Max.Y - _cell.Y);
        for (int i = 0; i < Items.Count; i++)
        {
            // Rows go down while y points up, hence the minus.
            var min = first + new Vector2(i % _columns, -(i / _columns)) * Pitch;
            Items[i].PlaceInSlot(new Rect(min, min + _cell));
        }
    }
}
