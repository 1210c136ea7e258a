/*
 * Fixes a line by lifting out the parts that must not be broken, wrapping what is left, and
 * putting the parts back. Single-character marks hold the places meanwhile, so a part counts as
 * one character towards the width, however long it is. Protected parts return in reverse order and
 * markup in its own order.
 */
using System.Text.RegularExpressions;

namespace Kelvadan.Localization;

/// <summary>Wraps a right-to-left line without breaking its markup or its protected parts, which swap ends.</summary>
internal static partial class RightToLeftText
{
    private const string PROTECTED_MARK = "¬";
    private const string MARKUP_MARK = "¶";
    private const string PROTECTED_PATTERN = @"<ignoreRTL>(?<val>.*)<\/ignoreRTL>";

    public static string Fix(string line, int maxCharacters, bool ignoreNumbers)
    {
        // Protected parts must come out first, because their ignoreRTL tags would also match the
        // markup pattern. With ignoreNumbers, "1 x 2" becomes "¬ x ¬" and ends as "2 x 1".
        var protectedParts = TakeOut(ref line, ignoreNumbers ? ProtectedOrNumber() : Protected(), PROTECTED_MARK);
        var markup = TakeOut(ref line, Markup(), MARKUP_MARK);
        if (maxCharacters > 0)
            line = Wrap(line, maxCharacters);
        line = PutBack(line, PROTECTED_MARK, protectedParts.Select(match => match.Groups["val"].Value).Reverse());
        return PutBack(line, MARKUP_MARK, markup.Select(match => match.Value));
    }

    private static MatchCollection TakeOut(ref string line, Regex pattern, string mark)
    {
        // The matches belong to the string they were made from, so giving line a new value does
        // not disturb them.
        var matches = pattern.Matches(line);
        line = pattern.Replace(line, mark);
        return matches;
    }

    /// <summary>
    /// Breaks come after whitespace: "aa bb cc" with a limit of 5 breaks after "aa bb ", and a word
    /// longer than the limit stays whole. The last Replace folds the pair that arises where an
    /// added break meets an existing one.
    /// </summary>
    private static string Wrap(string line, int maxCharacters) =>
        Regex.Replace(line.Replace("\r\n", "\n"), $@".{{0,{maxCharacters}}}(\s+|$)", "$0\n", RegexOptions.Multiline)
            .Replace("\n\n", "\n");

    /// <summary>
    /// Fills the marks from left to right; once no mark is found, the remaining parts are dropped.
    /// </summary>
    private static string PutBack(string line, string mark, IEnumerable<string> parts)
    {
        var position = 0;
        foreach (var part in parts)
        {
            position = line.IndexOf(mark, position, StringComparison.Ordinal);
            if (position < 0)
                break;
            line = line.Remove(position, mark.Length).Insert(position, part);
        }

        return line;
    }

    [GeneratedRegex(PROTECTED_PATTERN)]
    private static partial Regex Protected();

    [GeneratedRegex(PROTECTED_PATTERN + @"|(?<val>\d+)")]
    private static partial Regex ProtectedOrNumber();

    // A rich-text tag, whose quoted values may hold a closing bracket, or a run in square brackets.
    [GeneratedRegex("""</?\w+(?:"[^"]*"|'[^']*'|[^'">])*>|\[.*?\]""")]
    private static partial Regex Markup();
}
