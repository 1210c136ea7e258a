namespace Tovrenna.Managements;

/// <summary>Fills labels with their terms' translations, and again whenever the language changes.</summary>
public sealed class LocalizationUpdateText : Behaviour
{
    [Authored] private LocalizeTextData[] _localizationTextTable = [];

    private ILocalize? _localize;

    protected override void OnStarted()
    {
        _localize = MainManager.ServiceProvider?.GetService<ILocalize>();
        if (_localize is null)
            return;

        _localize.OnLanguageChanged += UpdateTexts;
        UpdateTexts();
    }

    protected override void OnDestroyed() => _localize?.OnLanguageChanged -= UpdateTexts;

    private void UpdateTexts()
    {
        foreach (var entry in _localizationTextTable)
            entry.Label.Text = _localize!.GetTermTranslation(entry.Key) ?? entry.Key;
    }
}

/// <summary>A label and the term that it shows.</summary>
public record struct LocalizeTextData
{
    [Authored] public Label Label { get; private set; }
    [Authored] public string Key { get; private set; }
}
