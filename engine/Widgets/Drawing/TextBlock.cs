/*
 * Turns marked-up text into placed letters in two stages. Assigning Text parses it at once into
 * letters with span colours, and sums fixed widths into NominalSize without needing a font. Set
 * later breaks the letters into lines by the font's real advances, shrinks the size until they
 * fit, and writes each box back into the letter list. That result is reused while text, glyph
 * source and bounds stay the same.
 */
using System.Runtime.InteropServices;

namespace Kelvadan.Engine.Widgets;

/// <summary>A character, the colour of its span if it is in one, and the box of its picture.</summary>
internal record struct Letter(char Character, Color? Color, Rect Box = default);

/// <summary>A label's text, broken into lines and set in a rectangle. It is set again only when one of them changes.</summary>
internal sealed class TextBlock
{
    private const float LINE_HEIGHT = 1.2f;
    private const float WRAP_SHRINK = 0.93f;
    private const string SPAN_START = "<color=";
    private const string SPAN_END = "</color>";

    private readonly List<Letter> _letters = [];
    /// <summary>
    /// Widths are in em. End is exclusive: the line feed or space that ended a line belongs to
    /// none.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = [];
    private (IGlyphSource Glyphs, Rect Bounds)? _setFor;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _setFor = null;
            Parse(value);
        }
    } = "";

    /// <summary>The size in em that a wide bold font would need, so that layout is the same whichever font the host has.</summary>
    public Vector2 NominalSize { get; private set; }

    public ReadOnlySpan<Letter> Set(IGlyphSource glyphs, Rect bounds, float size, Vector2 align, bool wraps)
    {
        // The span looks straight into the list, so boxes written through it are kept for the next
        // call. Parse refills the list, so a span must not be used after Text changes.
        var letters = CollectionsMarshal.AsSpan(_letters);
        if (_setFor == (glyphs, bounds))
            return letters;
        _setFor = (glyphs, bounds);

        var room = Vector2.Max(bounds.Size, Vector2.Zero);
        float widest = BreakLines(glyphs, wraps ? room.X / size : float.MaxValue);
        // A smaller size lowers each line and also lets more em fit across, so the lines must be
        // broken again. In a room 90 high, two lines at size 40 need 96; the next try, 37.2, needs
        // 89.28 and fits.
        while (wraps && size > 1 && _lines.Count * LINE_HEIGHT * size > room.Y)
        {
            size *= WRAP_SHRINK;
            widest = BreakLines(glyphs, room.X / size);
        }

        // This catches what wrapping cannot: unwrapped text and single words that are too wide.
        // The floor of 0.01 keeps empty text from dividing by zero.
        size = Math.Min(size, Math.Min(room.X / Math.Max(widest, 0.01f), room.Y / (_lines.Count * LINE_HEIGHT)));
        float top = bounds.Max.Y - (room.Y - _lines.Count * LINE_HEIGHT * size) * (1 - align.Y);
        // Centres the capitals in the line. With a cap height of 0.7 the baseline lies 0.95 em
        // below the top, leaving 0.25 em above and below them.
        float baseline = top - (LINE_HEIGHT + glyphs.CapHeight) / 2 * size;
        // Spaces and line feeds get no box below, and a space that ends a line is not visited, so
        // old boxes are cleared first.
        foreach (ref var letter in letters)
            letter.Box = default;
        foreach (var (start, end, width) in _lines)
        {
            var pen = new Vector2(bounds.Min.X + (room.X - width * size) * align.X, baseline);
            foreach (ref var letter in letters[start..end])
            {
                var glyph = glyphs.Get(letter.Character);
                if (letter.Character != ' ')
                    letter.Box = new Rect(pen + glyph.Bounds.Min * size, pen + glyph.Bounds.Max * size);
                pen.X += glyph.Advance * size;
            }

            baseline -= LINE_HEIGHT * size;
        }

        return letters;
    }

    /// <summary>Breaks at line feeds, and before a word that would pass the limit. Gives the widest line.</summary>
    private float BreakLines(IGlyphSource glyphs, float limit)
    {
        _lines.Clear();
        int start = 0, space = -1;
        float width = 0, beforeSpace = 0, afterSpace = 0, widest = 0;
        for (int i = 0; i < _letters.Count; i++)
        {
            char character = _letters[i].Character;
            if (character == '\n')
            {
                EndLine(i, width);
                width = 0;
                continue;
            }

            float advance = glyphs.Get(character).Advance;
            // Remembers the width on both sides of the latest space, in case the line has to end
            // there.
            if (character == ' ')
                (space, beforeSpace, afterSpace) = (i, width, width + advance);
            else if (width + advance > limit && space > start)
            {
                // Only the word begun after the space carries over. With a limit of 5 and advances
                // of 1, "abc def" breaks at the e: the line is 3 wide, and the width drops from 5
                // to 1 for the d. A word with no space before it on its line runs past the limit.
                EndLine(space, beforeSpace);
                width -= afterSpace;
            }

            width += advance;
        }

        // The last line is closed even when empty, so there is at least one and Set can divide by
        // the count.
        EndLine(_letters.Count, width);
        return widest;

        void EndLine(int end, float lineWidth)
        {
            _lines.Add((start, end, lineWidth));
            widest = Math.Max(widest, lineWidth);
            start = end + 1;
        }
    }

    private void Parse(ReadOnlySpan<char> text)
    {
        _letters.Clear();
        Color? color = null;
        var size = new Vector2(0, LINE_HEIGHT);
        float width = 0;
        while (!text.IsEmpty)
        {
            // A tag with an unknown colour falls through and is shown as plain letters. Spans do
            // not nest: a new one replaces the colour, and one end tag clears it.
            if (text.StartsWith(SPAN_START) && text.IndexOf('>') is > 0 and int end
                && ColorOf(text[SPAN_START.Length..end]) is { } span)
            {
                color = span;
                text = text[(end + 1)..];
            }
            else if (color is not null && text.StartsWith(SPAN_END))
            {
                color = null;
                text = text[SPAN_END.Length..];
            }
            else
            {
                _letters.Add(new Letter(text[0], color));
                width = text[0] == '\n' ? 0 : width + NominalWidth(text[0]);
                // The widest line and a height per line: "ab", a line feed and "c" give 1.4 by
                // 2.4.
                size = new Vector2(Math.Max(size.X, width), size.Y + (text[0] == '\n' ? LINE_HEIGHT : 0));
                text = text[1..];
            }
        }

        NominalSize = size;
    }

    private static float NominalWidth(char character) => character switch
    {
        ' ' or '.' or ',' or '!' or '\'' or '/' or ':' or 'i' or 'j' or 'l' or 'I' => 0.37f,
        'f' or 'r' or 't' => 0.48f,
        'm' or 'w' or 'M' or 'W' => 1f,
        _ => 0.7f,
    };

    private static Color? ColorOf(ReadOnlySpan<char> name) => name switch
    {
        "red" => Color.Hex(0xff0000),
        "orange" => Color.Hex(0xffa500),
        "yellow" => Color.Hex(0xffff00),
        "green" => Color.Hex(0x00c000),
        _ => Color.TryParse(name, out var color) ? color : null,
    };
}
