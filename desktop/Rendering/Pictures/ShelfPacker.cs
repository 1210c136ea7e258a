using System.Drawing;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Finds room for rectangles on a page, in rows that each hold things of about one height.</summary>
internal sealed class ShelfPacker(Size page)
{
    private const float SLACK = 1.5f;

    private readonly List<Rectangle> _shelves = [];

    public ShelfPacker(int side)
        : this(new Size(side, side))
    {
    }

    public Size Page => page;

    /// <summary>How far down its rows reach.</summary>
    public int Height => _shelves is [.., var last] ? last.Bottom : 0;

    /// <summary>Null when there is no room left.</summary>
    public Point? Place(Size size)
    {
        var index = _shelves.FindIndex(shelf =>
            size.Height <= shelf.Height && shelf.Height <= size.Height * SLACK && shelf.Width + size.Width <= page.Width);
        if (index < 0)
        {
            var top = _shelves is [.., var last] ? last.Bottom : 0;
            if (size.Width > page.Width)
                return null;
            if (top + size.Height <= page.Height)
            {
                index = _shelves.Count;
                _shelves.Add(new Rectangle(0, top, 0, size.Height));
            }
            else
            {
                // With no room for another row, the lowest row that the picture fits in takes it, though it wastes some
                // of the row's height: an atlas that starts afresh paints again all that it shows.
                index = -1;
                for (var i = 0; i < _shelves.Count; i++)
                {
                    if (size.Height <= _shelves[i].Height && _shelves[i].Width + size.Width <= page.Width
                        && (index < 0 || _shelves[i].Height < _shelves[index].Height))
                        index = i;
                }

                if (index < 0)
                    return null;
            }
        }

        var used = _shelves[index];
        _shelves[index] = used with { Width = used.Width + size.Width };
        return new Point(used.Width, used.Top);
    }
}
