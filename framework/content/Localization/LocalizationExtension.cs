/*
 * Looks terms up in two shapes of table: one text for each key, or an array of texts indexed by
 * language. The array look-ups share TextAt, and a key that is absent from either table ends in
 * NotFound.
 */
namespace Kelvadan.Localization;

/// <summary>Term look-ups. An empty key gives "", no table gives null, and a missing text gives a warning and the key.</summary>
public static class LocalizationExtension
{
    public static string? Translate(this Dictionary<string, string>? termsDictionary, string? key, ELanguageType language)
    {
        // Tested before the table, so an empty key gives "" even while no table is loaded.
        if (string.IsNullOrEmpty(key))
            return "";
        if (termsDictionary is null)
            return null;
        return termsDictionary.TryGetValue(key, out var text) ? text : NotFound(key);
    }

    public static string? Translate(this Dictionary<string, string[]?>? termsDictionary, string? key, ELanguageType language) =>
        TextAt(termsDictionary, key, (int)language, language);

    public static string? GetTermKeyAt(this Dictionary<string, string[]?>? termsDictionary, string? key, int languageId) =>
        TextAt(termsDictionary, key, languageId, languageId);

    /// <summary>
    /// The language serves only the warning, which thus shows a name such as Fr for an enum and a
    /// number for a plain id.
    /// </summary>
    private static string? TextAt<TLanguage>(Dictionary<string, string[]?>? terms, string? key, int index, TLanguage language)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (terms is null)
            return null;
        if (!terms.TryGetValue(key, out var texts))
            return NotFound(key);
        // None is -1 and fails the range test, as does Ar (5) in an array of three texts; both end
        // in the warning below, and so does a null array.
        if (texts is not null && index >= 0 && index < texts.Length)
            return texts[index];

        Log.Warning($"Localization -> key:{key} has not content for language:{language}!");
        return key;
    }

    private static string NotFound(string key)
    {
        Log.Warning($"Localization -> key:{key} was not found!");
        return key;
    }
}
