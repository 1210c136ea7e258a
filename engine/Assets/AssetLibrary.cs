namespace Kelvadan.Engine.Assets;

/// <summary>
/// Finds assets by name and makes each once. One thread at a time: the main thread, or a worker that has it while the main
/// thread leaves it alone. A broken asset throws an <see cref="AssetException"/>.
/// </summary>
public sealed class AssetLibrary
{
    private readonly IReadOnlyList<AssetFolder> _folders;
    private readonly IReadOnlyList<IAssetSource> _sources;
    private readonly AssetLibrary? _fallback;
    private readonly Dictionary<AssetNode, Asset> _written = [];
    private readonly Dictionary<(Type, string), Asset> _made = [];
    private readonly List<Action> _waiting = [];

    internal AssetLibrary(
        IReadOnlyList<AssetFolder> folders, TypeCatalog types, IReadOnlyList<IAssetSource> sources, AssetLibrary? fallback = null)
    {
        (_folders, _sources, _fallback) = (folders, sources, fallback);
        Types = types;
        Values = new ValueCompiler(this, types);
    }

    /// <summary>
    /// Lists, on any thread, the classes of the assemblies that asset files may name, so that a runtime made later finds
    /// them listed.
    /// </summary>
    public static void ListClasses(IEnumerable<System.Reflection.Assembly> assemblies) => TypeCatalog.List(assemblies);

    /// <summary>The names of the templates, scenes and data assets.</summary>
    public IEnumerable<string> DocumentNames => _folders.SelectMany(folder => folder.DocumentNames).Distinct();

    public IEnumerable<string> SpriteNames => _folders.SelectMany(folder => folder.PictureNames).Distinct();

    internal TypeCatalog Types { get; }
    internal ValueCompiler Values { get; }

    /// <summary>The names of the assets of a class that code makes.</summary>
    public IEnumerable<string> SourceNames<T>()
        where T : Asset => _sources.Where(source => source.AssetType == typeof(T)).SelectMany(source => source.Names);

    /// <summary>A library of further files, such as a bundle's, whose assets may also refer to this one's.</summary>
    public AssetLibrary Open(AssetFolder folder) => new([folder], Types, [], this);

    /// <summary>The asset of that name and class or interface, or null when there is none.</summary>
    public T? Find<T>(string name)
        where T : class => Find(typeof(T), name) as T;

    public T Load<T>(string name)
        where T : class => Find<T>(name) ?? throw new AssetException($"There is no {typeof(T).Name} asset named '{name}'.");

    /// <summary>Calls back at the start of a later frame, with null for a missing or a broken (logged) asset.</summary>
    public void LoadAsync<T>(string name, Action<T?> onLoaded)
        where T : class => AfterReading(() =>
    {
        T? asset = null;
        Log.Guard(() => asset = Find<T>(name));
        onLoaded(asset);
    });

    /// <summary>As <see cref="LoadAsync"/>, but a task; without an asset of the wanted type it gives any other of that name.</summary>
    public async Task<Asset?> Request(Type wanted, string name)
    {
        var read = new TaskCompletionSource();
        AfterReading(read.SetResult);
        await read.Task;
        Asset? asset = null;
        Log.Guard(() => asset = Find(wanted, name) ?? Find<Asset>(name));
        return asset;
    }

    /// <summary>The file that an asset is read from, with what it extends merged in; null for one that is not written.</summary>
    public AssetNode? FindSource(string name) => FindDocument(name) is { } document ? Inherit(document, []) : null;

    /// <summary>A template's or scene's objects as written; a scene is an inactive holder of its roots.</summary>
    public AuthoredObject? Outline(string name)
    {
        if (FindSource(name) is not { } source || source.Find(ValueCompiler.CLASS_KEY) is not null)
            return null;
        var compiler = new BlueprintCompiler(this);
        if (source.Find(SceneAsset.OBJECTS_KEY) is not { } roots)
            return compiler.Outline(source);
        return new(name, source.Location, false, "", Vector3.Zero, Quaternion.Identity, Vector3.One, [],
            [.. roots.Items.Select(compiler.Outline)]);
    }

    /// <summary>The class that a map's <c>class:</c> names, or the wanted type itself when it names none.</summary>
    public Type ClassOf(AssetNode map, Type wanted) => Values.ClassOf(map, wanted);

    /// <summary>The class of that name, abstract ones too, as a component's key names it.</summary>
    public Type ReadClass(AssetNode name, Type wanted) => Types.Read(name, wanted, mayBeAbstract: true);

    /// <summary>Reads a value of any authored type, for assets that take part of their form into their own hands.</summary>
    public object? ReadValue(Type type, AssetNode node) => Values.Compile(type, node)(null, null);

    /// <summary>Has the files parsed on worker threads, then calls back at the start of a frame, in the order asked.</summary>
    internal void AfterReading(Action callback)
    {
        _waiting.Add(callback);
        if (_waiting.Count == 1)
            ReadThenServe();
    }

    /// <summary>An asset that a field gives by name, or writes out in place.</summary>
    internal Asset Read(Type type, AssetNode node) => node is ScalarNode
        ? Find(type, node.Text) ?? throw node.Expected($"the name of a {type.Name} asset")
        : Make(node, node.Find(ValueCompiler.NAME_KEY)?.Text ?? "", type);

    internal AssetNode? FindDocument(string name) => OwnDocument(name) ?? _fallback?.FindDocument(name);

    private async void ReadThenServe()
    {
        await Work.Run(() =>
        {
            foreach (var folder in _folders)
                folder.ReadAll();
        });
        foreach (var callback in _waiting)
            Work.Post(callback);
        _waiting.Clear();
    }

    private Asset? Find(Type type, string name)
    {
        var asset = FindMade(type, name);

        // Meshes, sounds and sprites have names of their own, and are never written in YAML.
        var isWritten = type != typeof(Sprite) && !_sources.Any(source => source.AssetType == type);
        if (asset is null && isWritten && OwnDocument(name) is { } document)
            asset = Make(document, name, typeof(Asset));
        return type.IsInstanceOfType(asset) ? asset : _fallback?.Find(type, name);
    }

    private Asset? FindMade(Type type, string name)
    {
        if (_made.TryGetValue((type, name), out var asset))
            return asset;

        asset = type == typeof(Sprite)
            ? _folders.Select(folder => folder.FindPicture(name)).OfType<AssetFile>().Select(file => new Sprite(file)).FirstOrDefault()
            : _sources.Where(source => source.AssetType == type).Select(source => source.Create(name))
                .FirstOrDefault(made => made is not null);
        if (asset is null)
            return null;
        asset.AssetName = name;
        return _made[(type, name)] = asset;
    }

    private AssetNode? OwnDocument(string name) =>
        _folders.Select(folder => folder.FindDocument(name)).FirstOrDefault(document => document is not null);

    private Asset Make(AssetNode node, string name, Type wanted)
    {
        if (_written.TryGetValue(node, out var asset))
            return asset;

        var source = Inherit(node, []);
        var type = wanted == typeof(Asset) && source.Find(ValueCompiler.CLASS_KEY) is null
            ? source.Find(SceneAsset.OBJECTS_KEY) is null ? typeof(Template) : typeof(SceneAsset)
            : Values.ClassOf(source, wanted);

        // Known before it is filled, so that assets may refer to each other.
        _written[node] = asset = (Asset)ValueCompiler.Create(type, source);
        asset.AssetName = name;
        try
        {
            if (asset is ObjectAsset objects)
                objects.Compile(source, new BlueprintCompiler(this));
            else
                Values.CompileFields(type, source).Fill(asset, null, null);
            asset.OnLoaded(source);
            return asset;
        }
        catch
        {
            _written.Remove(node);
            throw;
        }
    }

    private AssetNode Inherit(AssetNode node, HashSet<AssetNode> heirs)
    {
        if (node.Find(ValueCompiler.BASE_KEY) is not { } baseName)
            return node;
        if (!heirs.Add(node))
            throw baseName.Error($"'{baseName.Text}' extends itself");
        return MapNode.Merge(Inherit(FindDocument(baseName.Text) ?? throw baseName.Expected("the name of an asset"), heirs), node);
    }
}
