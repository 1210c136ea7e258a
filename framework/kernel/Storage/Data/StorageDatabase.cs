/*
 * Turns lines of text into typed values and back. Read takes the lines two at a time, remembers
 * the kind that the last marker named and hands it the name and text, which its Add parses.
 * ToLines walks the same four kinds in their fixed order and prints a marker pair before the
 * values. Parsing and printing both use the invariant culture, so numbers do not depend on
 * regional settings.
 */
using System.Globalization;

namespace Kelvadan.Storage;

/// <summary>The kinds of value in the key-value file.</summary>
public enum EDatabaseType
{
    None = 0,
#pragma warning disable CA1720 // The members stand for types, so they are named after them.
    Int = 1,
    Float = 2,
    String = 3,
#pragma warning restore CA1720
    Bool = 4,
}

/// <summary>The values of one kind, by name.</summary>
internal sealed class StorageDatabaseItem(EDatabaseType kind, Type valueType)
{
    public string TypeName => valueType.FullName!;
    public OrderedDictionary<string, object> Values { get; } = [];

    /// <summary>Drops a value that is not of this kind.</summary>
    public void Add(string name, string text)
    {
        // Text that does not parse ends in the last arm: "abc" gives null under Int and is left
        // out, but is kept as it stands under String.
        object? value = kind switch
        {
            EDatabaseType.String => text,
            EDatabaseType.Int when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
            EDatabaseType.Float when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
            EDatabaseType.Bool when bool.TryParse(text, out var flag) => flag,
            _ => null,
        };
        // Names are unique within one kind only, so an Int and a String may share one.
        if (value is not null && !Values.TryAdd(name, value))
            throw new InvalidDataException($"\"{name}\" is given twice");
    }
}

/// <summary>The key-value file's table. Its lines come in pairs: a marker and a kind's type name, or a name and a value.</summary>
internal sealed class StorageDatabase
{
    private const string KIND_MARKER = "@DataType!";

    private readonly StorageDatabaseItem[] _kinds =
    [
        new(EDatabaseType.String, typeof(string)),
        new(EDatabaseType.Int, typeof(int)),
        new(EDatabaseType.Float, typeof(float)),
        new(EDatabaseType.Bool, typeof(bool)),
    ];

    public static StorageDatabase Read(TextReader reader)
    {
        var database = new StorageDatabase();
        StorageDatabaseItem? kind = null;
        while (reader.ReadLine() is { } first)
        {
            // The second line is read before the first is judged, so a skipped pair does not shift
            // those after it. At an odd end it is null: a name is then ignored, while a marker
            // throws.
            var second = reader.ReadLine();
            if (first == KIND_MARKER)
            {
                kind = Array.Find(database._kinds, item => item.TypeName == second)
                    ?? throw new InvalidDataException($"\"{second}\" is no kind of value");
            }
            else if (first.Length > 0 && second is not null)
            {
                // Before the first marker there is no kind, and the pair is dropped.
                kind?.Add(first, second);
            }
        }

        return database;
    }

    public IEnumerable<string> ToLines()
    {
        foreach (var kind in _kinds)
        {
            yield return KIND_MARKER;
            yield return kind.TypeName;
            foreach (var (name, value) in kind.Values)
            {
                yield return name;
                yield return Convert.ToString(value, CultureInfo.InvariantCulture)!;
            }
        }
    }
}
