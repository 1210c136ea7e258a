namespace Kelvadan.Engine.Graphics;

/// <summary>The ways a surface can be drawn, in the order they are: what hides most comes first.</summary>
public enum Shader
{
    Cloud,
    Lit,
    Flat,
    Ground,
    Water,
    Line,
    Silhouette,
}

/// <summary>A shader with the values it reads by name. A colour with an alpha below 1 is see-through.</summary>
public sealed class Material : Asset
{
    private const string TEXTURE_OFFSET = "_TextureOffset";

    [Authored] private Dictionary<string, MaterialValue> _values = [];

    [Authored] public Shader Shader { get; private set; } = Shader.Lit;

    /// <summary>Multiplies the mesh's own colours.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>How far the pattern has scrolled, in tiles.</summary>
    public Vector2 TextureOffset
    {
        get => GetVector(TEXTURE_OFFSET).AsVector2();
        set => SetVector(TEXTURE_OFFSET, new Vector4(value, 0, 0));
    }

    /// <summary>Zero for a name that has no value.</summary>
    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name).Vector;

    public void SetVector(string name, Vector4 value) => _values[name] = new MaterialValue(value);

    public Material Copy() => new() { AssetName = AssetName, Shader = Shader, Color = Color, _values = new(_values) };

    /// <summary>Authored as four numbers or as a colour.</summary>
    private readonly record struct MaterialValue(Vector4 Vector) : IAuthoredValue<MaterialValue>
    {
        public static MaterialValue Read(AssetNode node) => new(node is ListNode ? node.Vector4 : Color.Read(node).Vector);
    }
}
