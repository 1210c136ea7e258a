/*
 * Turns counts into text and tests typed text against lists of refused characters or generated
 * patterns. ToCachNumberString reads a table for small numbers and formats the others, using
 * ToPersianNumber for the Persian side. GetFormatedMobilePhoneNumber runs only on text that
 * IsMyMobilePhoneNumber accepts, and then cuts blanks and prefixes.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovrenna.Common.Extensions;

/// <summary>Number texts for the counters, and checks of text that a player types.</summary>
public static partial class StringExtension
{
    private const string EN_NUMBERS = "0123456789";
    private const string FA_NUMBERS = "\u0660\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668\u0669";
    private const string INVALID_USERNAME_CHAR = "\"':&()=_;[]}{\\/";
    private const string INVALID_TEXT_CHAR = "\"[]}{";
    private const int LENGTH = 101;
    private const int LAST_CACHED_NUMBER = 25;

    private static readonly string[] EN_NUMBER_TEXT = [.. Enumerable.Range(0, LENGTH).Select(Latin)];
    private static readonly string[] FA_NUMBER_TEXT = [.. Enumerable.Range(0, LENGTH).Select(PersianTableEntry)];

    /// <summary>The number as text; small numbers give the same string every time.</summary>
    public static string ToCachNumberString(this int value, bool isPersian)
    {
        // The lower bound also keeps negative numbers from being used as an index. So 25 comes
        // from a table, while 26 and -1 are formatted at the call.
        if (value is >= 0 and <= LAST_CACHED_NUMBER)
            return isPersian ? FA_NUMBER_TEXT[value] : EN_NUMBER_TEXT[value];
        return isPersian ? Latin(value).ToPersianNumber() : Latin(value);
    }

    public static string ToPersianNumber(this string text)
    {
        // Both constants list the digits in rising order, so one index serves both: '3' becomes
        // the character at index 3 of FA_NUMBERS. Characters that are not Latin digits stay as
        // they are.
        for (var digit = 0; digit < EN_NUMBERS.Length; digit++)
            text = text.Replace(EN_NUMBERS[digit], FA_NUMBERS[digit]);
        return text;
    }

    /// <summary>
    /// Null, empty and blank names are refused before the characters are looked at.
    /// </summary>
    public static bool IsValidName(this string? text) =>
        !string.IsNullOrWhiteSpace(text) && !text.Any(INVALID_USERNAME_CHAR.Contains);

    /// <summary>
    /// Unlike a name, empty text passes, because no character in it is refused; null throws.
    /// </summary>
    public static bool IsValidText(this string text) => !text.Any(INVALID_TEXT_CHAR.Contains);

    public static bool IsValidEmail(this string text) => Email().IsMatch(text);

    public static bool IsPhoneNumber(this string text) => PhoneNumber().IsMatch(text);

    public static bool IsMobilePhoneNumber(this string text) => MobileNumber().IsMatch(text);

    public static string RemoveWhiteSpaces(this string text) => WhiteSpace().Replace(text, "");

    /// <summary>
    /// The pattern has no anchors, so a number inside longer text is enough, whereas
    /// IsMobilePhoneNumber wants the whole text to be the number.
    /// </summary>
    public static bool IsMyMobilePhoneNumber(this string text) => LooseMobileNumber().IsMatch(text);

    /// <summary>The mobile number without blanks, trunk zero or country code; null when the text holds none.</summary>
    public static string? GetFormatedMobilePhoneNumber(this string text)
    {
        if (!text.IsMyMobilePhoneNumber())
            return null;

        // With the plus gone, both prefixes are plain digits: "0912 345 6789" becomes 09123456789
        // and loses its zero, and "+98 912 345 6789" becomes 989123456789 and loses its 98. Both
        // end as 9123456789.
        var number = text.RemoveWhiteSpaces().Replace("+", "");
        if (number.StartsWith('0'))
            number = number[1..];
        // The length test lets 98 count as a country code only when more than ten characters are
        // left.
        return number.Length > 10 && number.StartsWith("98", StringComparison.Ordinal) ? number[2..] : number;
    }

    public static bool IsInvalidPassword(this string? text) => !string.IsNullOrEmpty(text) && PasswordSymbol().IsMatch(text);

    private static string Latin(int value) => value.ToString(CultureInfo.InvariantCulture);

    // 10 to 15 are written in the Persian forms of the digits, the others in the Arabic-Indic ones.
    private static string PersianTableEntry(int value) => value switch
    {
        >= 10 and <= 15 => $"\u06F1{(char)('\u06F0' + value - 10)}",
        <= LAST_CACHED_NUMBER => Latin(value).ToPersianNumber(),
        _ => Latin(value),
    };

    [GeneratedRegex("""
        ^( "[^"]+" | (?![^@]*\.\.) [-.a-z0-9!\#$%&'*+/=?^{}|~`]* [a-z0-9] )
        @( \[ ([0-9]{1,3}\.){3} [0-9]{1,3} \] | ([-a-z0-9]+\.)+ [a-z0-9] [-a-z0-9]{0,22} [a-z0-9] )\z
        """, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Email();

    [GeneratedRegex(@"^(\+[0-9]{9})\z")]
    private static partial Regex PhoneNumber();

    [GeneratedRegex(@"^(09|9)\d{9}\z")]
    private static partial Regex MobileNumber();

    [GeneratedRegex(@"(0|\+98)?([ ]|,|-|[()]){0,2}9[1|2|3|4]([ ]|,|-|[()]){0,2}(?:[0-9]([ ]|,|-|[()]){0,2}){8}")]
    private static partial Regex LooseMobileNumber();

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();

    [GeneratedRegex("[-&'/=?{}:]")]
    private static partial Regex PasswordSymbol();
}
