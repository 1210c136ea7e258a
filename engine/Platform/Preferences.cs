/*
 * Holds settings as strings in a dictionary, read from a JSON file once at construction. Setters
 * and DeleteKey touch only memory and mark a change; Save writes the whole dictionary if one is
 * pending. Numbers are formatted and parsed in the invariant culture, so a file reads the same
 * under any locale.
 */
using System.Globalization;
using System.Text.Json;

namespace Kelvadan.Engine.Platform;

/// <summary>Small settings by name. They reach the disk on <see cref="Save"/>, on losing focus and on quit.</summary>
public sealed class Preferences
{
    internal const string FILE_NAME = "preferences.json";

    private readonly string _path;
    private readonly Dictionary<string, string?> _values;
    private bool _isChanged;

    internal Preferences(string path) => (_path, _values) = (path, Read(path));

    /// <summary>
    /// A stored null counts as missing and gives the fallback.
    /// </summary>
    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// Text such as NaN parses as a float, so the finite check is what turns it into the fallback.
    /// </summary>
    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : fallback;

    public void SetString(string key, string value)
    {
        _values[key] = value;
        _isChanged = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Or-ing keeps an earlier unsaved change pending when the key was not there.
    /// </summary>
    public void DeleteKey(string key) => _isChanged |= _values.Remove(key);

    public void Save()
    {
        // A failed write leaves the flag set, so the next Save tries again.
        if (_isChanged)
            _isChanged = !SideFile.Replace(_path, JsonSerializer.Serialize(_values));
    }

    private static Dictionary<string, string?> Read(string path)
    {
        try
        {
            // A file holding just the JSON word null deserialises to null, hence the empty
            // dictionary.
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be read, so the defaults are used: {exception.Message}");
            return [];
        }
    }
}
