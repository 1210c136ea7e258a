/*
 * Holds one language's terms as an authored list and copies them into a dictionary that the caller
 * owns. GetAssetPath gives the name to load a language by, and DataCount lets the caller size the
 * dictionary first.
 */
using System.Globalization;
using System.Text;

namespace Kelvadan.Localization;

/// <summary>The authored terms of one language.</summary>
public sealed class LocalizationData : Asset, ILocalizationData
{
    public const string ASSET_NAME = "LocalizationData_{0}";
    public const string ASSET_DATA_PATH = "Assets/AssetData/Resources/LocalizationData_{0}.asset";

    private static readonly CompositeFormat NameFormat = CompositeFormat.Parse(ASSET_NAME);

    [Authored] private List<TermData> _termList = [];

    public int DataCount => _termList.Count;
    public IEnumerable<(string Key, string Content)> AllItems => _termList.Select(term => (term.Key, term.Content));

    /// <summary>
    /// The enum value is formatted by its name, so Fa gives "LocalizationData_Fa"; renaming a
    /// language means renaming its asset.
    /// </summary>
    public static string GetAssetPath(ELanguageType language) => string.Format(CultureInfo.InvariantCulture, NameFormat, language);

    public void FillDicTable(Dictionary<string, string> termsDictionary)
    {
        // Clearing first leaves only this language's terms. A key listed twice makes Add throw.
        termsDictionary.Clear();
        foreach (var term in _termList)
            termsDictionary.Add(term.Key, term.Content);
    }

    /// <summary>Nothing to release: the engine keeps a built-in asset for the run.</summary>
    public void Dispose()
    {
    }
}
