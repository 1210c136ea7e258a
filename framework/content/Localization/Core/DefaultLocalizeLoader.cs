/*
 * Turns a language into its asset path with LocalizationData.GetAssetPath and asks the engine's
 * assets for it, at once or through a callback, so both routes lead to the same table.
 */
namespace Kelvadan.Localization;

/// <summary>Takes term tables from the built-in assets.</summary>
internal sealed class DefaultLocalizeLoader : ILocalizeResource
{
    public ILocalizationData? LoadResource(ELanguageType languageType) =>
        Runtime.Current.Assets.Find<LocalizationData>(LocalizationData.GetAssetPath(languageType));

    public void LoadResourceAsync(ELanguageType languageType, Action<ILocalizationData?> onLoadDone) =>
        Runtime.Current.Assets.LoadAsync<LocalizationData>(LocalizationData.GetAssetPath(languageType), onLoadDone);
}
