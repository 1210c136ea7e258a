namespace Kelvadan.Engine.Assets;

/// <param name="Path">Inside its folder, with forward slashes; it names the asset and appears in errors.</param>
public sealed record AssetFile(string Path, Func<string> Read);

/// <summary>
/// A tree of asset files, each parsed at most once. <c>X.yaml</c> and <c>X.svg</c> are the asset "X" wherever they lie,
/// and a <c>.set.yaml</c> file holds one asset under each of its keys.
/// </summary>
public sealed class AssetFolder
{
    private const string SET_ENDING = ".set.yaml";

    private readonly Dictionary<string, Lazy<AssetNode>> _documents = [];
    private readonly Dictionary<string, AssetFile> _pictures = [];
    private readonly List<AssetFile> _sets = [];
    private readonly Lazy<Dictionary<string, AssetNode>> _setMembers;

    public AssetFolder(IEnumerable<AssetFile> files)
    {
        _setMembers = new(ReadSets);
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file.Path);
            if (file.Path.EndsWith(SET_ENDING, StringComparison.Ordinal))
                _sets.Add(file);
            else if (Path.GetExtension(file.Path) switch
            {
                ".yaml" => !_documents.TryAdd(name, new(() => YamlReader.Read(file))),
                ".svg" => !_pictures.TryAdd(name, file),
                _ => false,
            })
                throw NameTaken(new SourceLocation(file.Path, 1), name);
        }
    }

    internal IEnumerable<string> DocumentNames => _documents.Keys.Concat(_setMembers.Value.Keys);
    internal IEnumerable<string> PictureNames => _pictures.Keys;

    public static AssetFolder OnDisk(string root) => new(
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => new AssetFile(Path.GetRelativePath(root, path).Replace('\\', '/'), () => File.ReadAllText(path))));

    public static AssetFolder InMemory(params IEnumerable<(string Path, string Text)> files) =>
        new(files.Select(file => new AssetFile(file.Path, () => file.Text)));

    /// <summary>Parses every file now, on any thread. A broken one keeps its error for whoever asks for it.</summary>
    public void ReadAll()
    {
        Read(_setMembers);
        Parallel.ForEach(_documents.Values, Read);

        static void Read<T>(Lazy<T> file)
        {
            try
            {
                _ = file.Value;
            }
            catch (Exception exception) when (exception is AssetException or IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    internal AssetNode? FindDocument(string name) =>
        _documents.TryGetValue(name, out var document) ? document.Value : _setMembers.Value.GetValueOrDefault(name);

    internal AssetFile? FindPicture(string name) => _pictures.GetValueOrDefault(name);

    private static AssetException NameTaken(SourceLocation at, string name) => at.Error($"another asset is already named '{name}'");

    private Dictionary<string, AssetNode> ReadSets()
    {
        var members = new Dictionary<string, AssetNode>();
        foreach (var (key, value) in _sets.SelectMany(file => YamlReader.Read(file).Entries))
        {
            if (_documents.ContainsKey(key.Text) || !members.TryAdd(key.Text, value))
                throw NameTaken(key.Location, key.Text);
        }

        return members;
    }
}
