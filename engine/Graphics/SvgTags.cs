namespace Kelvadan.Engine.Graphics;

/// <summary>A mistake in an SVG file, on the line where it was found.</summary>
public sealed class SvgException(string message, int line) : FormatException(message)
{
    public int Line => line;
}

/// <summary>
/// Reads the tags of an SVG file one after another, and checks that they nest. Comments, the declaration and the text
/// between tags are passed over: no sprite holds text that shows. Character references are not read, as no sprite needs
/// them; a value with one is a mistake.
/// </summary>
public sealed class SvgTags
{
    private const int MAX_DEPTH = 100;

    private readonly string _text;
    private readonly List<string> _open = [];
    private readonly List<(string Name, string Value)> _attributes = [];
    private int _at;
    private int _line = 1;
    private bool _rootRead;

    public SvgTags(string text)
    {
        _text = text;
        _at = text.StartsWith('\uFEFF') ? 1 : 0;
    }

    /// <summary>The line that the tag starts on.</summary>
    public int Line { get; private set; } = 1;

    public string Name { get; private set; } = "";

    /// <summary>Whether the tag ends an element, as <c>&lt;/g&gt;</c> does.</summary>
    public bool IsEnd { get; private set; }

    /// <summary>Whether the tag is a whole element with nothing in it, as <c>&lt;g/&gt;</c> is: no end tag follows.</summary>
    public bool IsEmpty { get; private set; }

    public IReadOnlyList<(string Name, string Value)> Attributes => _attributes;

    /// <summary>The value of the tag's attribute, or null without one.</summary>
    public string? this[string name]
    {
        get
        {
            foreach (var attribute in _attributes)
            {
                if (attribute.Name == name)
                    return attribute.Value;
            }

            return null;
        }
    }

    /// <summary>Moves to the next tag; false once the root element has ended and nothing but comments follow it.</summary>
    /// <exception cref="SvgException">The text is not a well-formed element.</exception>
    public bool Read()
    {
        _attributes.Clear();
        while (true)
        {
            PassText();
            if (_at == _text.Length)
            {
                if (_open is [.., var last])
                    throw Error($"expected </{last}> before the end");
                if (!_rootRead)
                    throw Error("expected an element");
                return false;
            }

            Line = _line;
            if (Passed("<!--", "-->", "the end of the comment") || Passed("<?", "?>", "the end of the declaration"))
                continue;
            if (_text.AsSpan(_at).StartsWith("</"))
            {
                _at += 2;
                ReadEndTag();
            }
            else
            {
                _at++;
                ReadStartTag();
            }

            return true;
        }
    }

    private SvgException Error(string message) => new(message, _line);

    private char Next => _at < _text.Length ? _text[_at] : '\0';

    // Outside the root element there may be nothing but space.
    private void PassText()
    {
        var end = _text.IndexOf('<', _at);
        end = end < 0 ? _text.Length : end;
        var text = _text.AsSpan(_at, end - _at);
        if (_open.Count == 0 && text.IndexOfAnyExcept(" \t\r\n") is >= 0 and var found)
        {
            MoveTo(_at + found);
            throw Error(_rootRead ? "expected nothing after the root element" : "expected an element, found text");
        }

        MoveTo(end);
    }

    private bool Passed(string start, string end, string what)
    {
        if (!_text.AsSpan(_at).StartsWith(start))
            return false;
        var found = _text.IndexOf(end, _at + start.Length, StringComparison.Ordinal);
        if (found < 0)
            throw Error($"expected {what}");
        MoveTo(found + end.Length);
        return true;
    }

    private void ReadEndTag()
    {
        Name = ReadName("a tag's name");
        PassSpace();
        if (Next != '>')
            throw Error($"expected > to end </{Name}>");
        _at++;
        if (_open is not [.., var last])
            throw Error($"expected no </{Name}> here");
        if (last != Name)
            throw Error($"expected </{last}> before </{Name}>");
        _open.RemoveAt(_open.Count - 1);
        (IsEnd, IsEmpty) = (true, false);
    }

    private void ReadStartTag()
    {
        Name = ReadName("a tag's name");
        if (_open.Count == 0 && _rootRead)
            throw Error("expected nothing after the root element");
        while (true)
        {
            var spaced = PassSpace();
            if (Next == '>' || _text.AsSpan(_at).StartsWith("/>"))
                break;
            if (!spaced)
                throw Error($"expected a space, /> or > after <{Name}");
            ReadAttribute();
        }

        IsEnd = false;
        IsEmpty = Next == '/';
        _at += IsEmpty ? 2 : 1;
        _rootRead = true;
        if (IsEmpty)
            return;
        if (_open.Count == MAX_DEPTH)
            throw Error("elements are nested too deeply");
        _open.Add(Name);
    }

    private void ReadAttribute()
    {
        var name = ReadName($"an attribute's name or the end of <{Name}>");
        PassSpace();
        if (Next != '=')
            throw Error($"expected = after {name}");
        _at++;
        PassSpace();
        var quote = Next;
        if (quote is not ('"' or '\''))
            throw Error($"expected {name}'s value in quotes");
        var end = _text.IndexOf(quote, _at + 1);
        if (end < 0)
            throw Error($"expected the end of {name}'s value");
        var value = _text[(_at + 1)..end];
        if (value.AsSpan().IndexOfAny('<', '&') >= 0)
            throw Error($"expected {name}'s value without < or &");
        if (this[name] is not null)
            throw Error($"expected {name} once in <{Name}>");
        _attributes.Add((name, value));
        MoveTo(end + 1);
    }

    private string ReadName(string what)
    {
        var start = _at;
        while (Next is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or '_' or ':'
            || (_at > start && Next is (>= '0' and <= '9') or '-' or '.'))
            _at++;
        return _at > start ? _text[start.._at] : throw Error($"expected {what}");
    }

    /// <returns>Whether there was any.</returns>
    private bool PassSpace()
    {
        var start = _at;
        while (Next is ' ' or '\t' or '\r' or '\n')
            _at++;
        _line += _text.AsSpan(start, _at - start).Count('\n');
        return _at > start;
    }

    private void MoveTo(int at)
    {
        _line += _text.AsSpan(_at, at - _at).Count('\n');
        _at = at;
    }
}
