namespace Kelvadan.Engine.Scenes;

/// <summary>The names of the layers, and which of them meet in physics.</summary>
public sealed class LayerTable : Asset
{
    // At most 32; an object that names none is on the first.
    [Authored] private string[] _names = ["Default"];

    // Each layer with those it meets; naming a pair once is enough. The first layer meets them all.
    [Authored] private Dictionary<string, string[]> _meets = [];

    private readonly int[] _masks = new int[32];

    public IReadOnlyList<string> Names => _names;

    /// <summary>The layer of that name, or -1.</summary>
    public int IndexOf(string name) => Array.IndexOf(_names, name);

    /// <summary>The layers that this one meets.</summary>
    public LayerMask Meeting(int layer) => layer == 0 ? LayerMask.All : new(_masks[layer] | 1);

    internal int Read(AssetNode node) =>
        IndexOf(node.Text) is >= 0 and var layer ? layer : throw node.Expected($"a layer ({string.Join(", ", _names)})");

    protected internal override void OnLoaded(AssetNode source)
    {
        if (_names.Length > _masks.Length)
            throw source.Error("there can be at most 32 layers");

        foreach (var (name, others) in _meets)
        {
            foreach (var other in others)
            {
                var (first, second) = (IndexOf(name), IndexOf(other));
                if (first < 0 || second < 0)
                    throw source.Error($"\"{(first < 0 ? name : other)}\" is not among the layers' names");
                _masks[first] |= 1 << second;
                _masks[second] |= 1 << first;
            }
        }
    }
}

/// <summary>A set of layers, authored as one name or a list of names.</summary>
public readonly record struct LayerMask(int Bits) : IAuthoredValue<LayerMask>
{
    public static LayerMask All => new(-1);

    /// <summary>Unknown names add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var bits = 0;
        foreach (var name in names)
            bits |= Runtime.Current.Scenes.Layers.IndexOf(name) is >= 0 and var layer ? 1 << layer : 0;
        return new LayerMask(bits);
    }

    public static LayerMask Read(AssetNode node) =>
        new(node.OneOrMany.Aggregate(0, (bits, name) => bits | (1 << Runtime.Current.Scenes.Layers.Read(name))));

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
