/*
 * Serves translations from a single dictionary that is replaced whole whenever the language
 * changes. The constructor picks the stored language and starts the first load, which
 * WaitForLoading waits for. A later change goes through Choose, which records the language, and
 * then SwitchTable, which replaces the dictionary and raises OnLanguageChanged. The first load
 * raises no event.
 */
namespace Kelvadan.Localization;

/// <summary>Keeps the chosen language in the preferences, and that language's terms in memory.</summary>
public sealed class LocalizationSystem : ILocalize
{
    public const string LANGUAGE_CACH_ID = "LCID";

    private const ELanguageType DEFAULT_LANGUAGE = ELanguageType.En;

    private readonly ILocalizeResource _localizeResource;
    private readonly LoadingWait _loading;
    /// <summary>
    /// Null until the first table has been copied in; that null is what the loading wait tests and
    /// what makes look-ups return null.
    /// </summary>
    private Dictionary<string, string>? _termsDictionary;

    public LocalizationSystem(ILocalizeResource? localizeResource)
    {
        _localizeResource = localizeResource ?? new DefaultLocalizeLoader();
        _loading = new LoadingWait(() => _termsDictionary is not null);

        // On a first run nothing is stored, so this reads None (-1), En is chosen, and 1 is
        // written back.
        var stored = (ELanguageType)Preferences.GetInt(LANGUAGE_CACH_ID, (int)ELanguageType.None);
        CurrentLanguage = stored == ELanguageType.None ? DEFAULT_LANGUAGE : stored;
        Preferences.SetInt(LANGUAGE_CACH_ID, (int)CurrentLanguage);
        // A copy for the callback to compare with, since CurrentLanguage may have moved on by the
        // time the data arrives.
        var language = CurrentLanguage;
        _localizeResource.LoadResourceAsync(language, _loading.Guarding<ILocalizationData?>(data =>
        {
            // A language chosen meanwhile may have its table already; the first one only ends the loading.
            if (_termsDictionary is null || language == CurrentLanguage)
                LoadData(data);
            else
                data?.Dispose();
        }));
    }

    public event Action? OnLanguageChanged;

    public ELanguageType CurrentLanguage { get; private set; }
    public bool IsRTL => CurrentLanguage is ELanguageType.Ar or ELanguageType.Fa;

    private static Preferences Preferences => Runtime.Current.Platform.Preferences;

    public Task WaitForLoading() => _loading.AsTask();

    public IEnumerator<Wait> WaitForLoadingCoroutine() => _loading.AsRoutine();

    public string? GetTermTranslation(string? term) => GetTermTranslation(term, CurrentLanguage);

    public string? GetTermTranslation(string? term, ELanguageType languageType) => _termsDictionary.Translate(term, languageType);

    public Sprite GetLocalizedSprite(string key) => throw new NotImplementedException();

    public void ChangeLanguage(ELanguageType languageType)
    {
        // Choosing the current language again does nothing: no load, no save and no event.
        if (Choose(languageType))
            SwitchTable(_localizeResource.LoadResource(languageType));
    }

    public void ChangeLanguageAsync(ELanguageType language)
    {
        if (!Choose(language))
            return;

        // CurrentLanguage and IsRTL already describe the new language here, while the terms are
        // still the old ones. If Fr and then Tu are asked for, a late Fr table is disposed and
        // only Tu's is switched in.
        _localizeResource.LoadResourceAsync(language, data =>
        {
            // Another language may have been chosen while this one was on its way.
            if (language == CurrentLanguage)
                SwitchTable(data);
            else
                data?.Dispose();
        });
    }

    /// <summary>Wraps the line after <paramref name="maxCharacters"/>, when positive, and reverses its protected parts.</summary>
    public string ApplyRTLfix(string line, int maxCharacters, bool ignoreNumbers) =>
        RightToLeftText.Fix(line, maxCharacters, ignoreNumbers);

    private bool Choose(ELanguageType language)
    {
        if (language == CurrentLanguage)
            return false;

        CurrentLanguage = language;
        Preferences.SetInt(LANGUAGE_CACH_ID, (int)language);
        Preferences.Save();
        return true;
    }

    private void SwitchTable(ILocalizationData? data)
    {
        // The table must be in place before the event, because listeners will look their texts up
        // again from inside it.
        LoadData(data);
        OnLanguageChanged?.Invoke();
    }

    private void LoadData(ILocalizationData? data)
    {
        // The using disposes whichever data was used, the language's own or the fallback, once its
        // terms are copied. If the fallback is null too, the dictionary is empty but not null, so
        // loading still ends and look-ups give back their keys.
        using var terms = data ?? LoadFallback();
        _termsDictionary = new Dictionary<string, string>(terms?.DataCount ?? 0);
        terms?.FillDicTable(_termsDictionary);
    }

    private ILocalizationData? LoadFallback()
    {
        Log.Warning($"Localization -> language:{CurrentLanguage} has no terms, falling back to {DEFAULT_LANGUAGE}");
        return _localizeResource.LoadResource(DEFAULT_LANGUAGE);
    }
}
