namespace Kelvadan.Engine.Assets;

/// <summary>An asset that is made of objects rather than of fields.</summary>
public abstract class ObjectAsset : Asset
{
    internal abstract void Compile(AssetNode source, BlueprintCompiler compiler);
}

/// <summary>An authored object with its children, read once and instanced any number of times.</summary>
public sealed class Template : ObjectAsset
{
    private Blueprint _root = null!;

    /// <summary>What its instances are called, which need not be the asset's name.</summary>
    public string ObjectName => _root.Name;

    /// <summary>The classes of the components on its root, in order.</summary>
    public IEnumerable<Type> ComponentTypes => _root.Components.Select(component => component.Type);

    /// <summary>Makes an instance, placed as authored relative to its parent; if it is active, its creation hooks have run.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var instance = _root.Build(parent);
        instance.RefreshActivity();
        return instance;
    }

    internal override void Compile(AssetNode source, BlueprintCompiler compiler)
    {
        _root = compiler.Compile(source);
        if (source.Find("name") is null && AssetName.Length > 0)
            _root = _root with { Name = AssetName };
    }
}

/// <summary>A list of root objects. A path that starts with "/" is followed from above them.</summary>
public sealed class SceneAsset : ObjectAsset
{
    internal const string OBJECTS_KEY = "objects";

    private Blueprint _holder = null!;

    internal SceneObject[] Instantiate() => Wake(Build());

    /// <summary>
    /// Makes the scene's objects and fills their fields under an inactive holder, so that roots can refer to each other
    /// before any of them wakes. The holder stands outside the scene graph: nothing finds its objects until they wake.
    /// </summary>
    internal SceneObject Build()
    {
        var holder = _holder.Build(null);
        holder.Transform.Unlink();
        return holder;
    }

    /// <summary>Adds the roots that <see cref="Build"/> made to the scene graph, and runs their creation hooks.</summary>
    internal static SceneObject[] Wake(SceneObject holder)
    {
        var roots = holder.Transform.Children.Select(root => root.SceneObject).ToArray();
        foreach (var root in roots)
            root.Transform.Reparent(null);
        holder.Destroy();
        foreach (var root in roots)
            root.RefreshActivity();
        return roots;
    }

    internal override void Compile(AssetNode source, BlueprintCompiler compiler)
    {
        if (source.Entries.FirstOrDefault(entry => entry.Key.Text != OBJECTS_KEY).Key is { } stray)
            throw stray.Expected($"only '{OBJECTS_KEY}' in a scene");
        var roots = source.Find(OBJECTS_KEY)!.Items.Select(root => compiler.Compile(root));
        _holder = new Blueprint(AssetName, false, "", 0, Vector3.Zero, Quaternion.Identity, Vector3.One, [], [.. roots]);
    }
}
