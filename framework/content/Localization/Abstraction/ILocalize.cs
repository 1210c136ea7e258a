namespace Kelvadan.Localization;

/// <summary>The languages. Their numbers are stored in the player's preferences.</summary>
public enum ELanguageType
{
    None = -1,
    Fa = 0,
    En = 1,
    Fr = 2,
    Ge = 3,
    Tu = 4,
    Ar = 5,
}

/// <summary>Turns term keys into texts of the chosen language.</summary>
public interface ILocalize
{
    event Action? OnLanguageChanged;

    bool IsRTL { get; }
    ELanguageType CurrentLanguage { get; }

    /// <summary>A missing term logs a warning and gives its key. Null only before the first table has loaded.</summary>
    string? GetTermTranslation(string? term);

    /// <summary>Only the current language's table is in memory, so this gives that language's text as well.</summary>
    string? GetTermTranslation(string? term, ELanguageType languageType);

    /// <exception cref="NotImplementedException">Always: term tables hold no sprites.</exception>
    Sprite GetLocalizedSprite(string key);

    void ChangeLanguage(ELanguageType languageType);

    /// <summary>The old table answers until <see cref="OnLanguageChanged"/> is raised.</summary>
    void ChangeLanguageAsync(ELanguageType language);
}

/// <summary>Where term tables come from. A language without one gives null.</summary>
public interface ILocalizeResource
{
    ILocalizationData? LoadResource(ELanguageType languageType);
    void LoadResourceAsync(ELanguageType languageType, Action<ILocalizationData?> onLoadDone);
}

/// <summary>One language's terms; disposed once they have been copied out.</summary>
public interface ILocalizationData : IDisposable
{
    int DataCount { get; }

    void FillDicTable(Dictionary<string, string> termsDictionary);
}
