/*
 * Pairs a key with its text, or with an array of texts, in two authored value types that sort by
 * key alone.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kelvadan.Localization;

/// <summary>A term with its text in one language.</summary>
[SuppressMessage("Design", "CA1036", Justification = "Terms are sorted, never compared with operators.")]
public struct TermData(string key, string content) : IComparable<TermData>
{
    /// <summary>
    /// The initializer reads the constructor parameter; in the members below, the same name means
    /// this field.
    /// </summary>
    [Authored] private string key = key;
    [Authored] private string content = content;

    public readonly string Key => key;
    public readonly string Content => content;

    /// <summary>
    /// The order follows the current culture, so it can differ between machines. Terms with equal
    /// keys compare as 0 even when their texts differ.
    /// </summary>
    public readonly int CompareTo(TermData other) => StringComparer.CurrentCulture.Compare(key, other.key);
}

/// <summary>A term with its texts in several languages, indexed by <see cref="ELanguageType"/>.</summary>
[SuppressMessage("Design", "CA1036", Justification = "Terms are sorted, never compared with operators.")]
public struct Term(string key, string[] contents) : IComparable<Term>
{
    [Authored] private string key = key;
    [Authored] private string[] contents = contents;

    public readonly string Key => key;
    /// <summary>
    /// Hands out the array itself, so a write to it changes this term. Fr is 2, so its text is at
    /// index 2.
    /// </summary>
    public readonly string[] Contents => contents;

    public readonly int CompareTo(Term other) => StringComparer.CurrentCulture.Compare(key, other.key);
}
