using System.Globalization;

namespace Kelvadan.Engine.Assets;

/// <summary>A mistake in an asset file, told with its file and line.</summary>
public sealed class AssetException(string message) : Exception(message);

public readonly record struct SourceLocation(string File, long Line)
{
    public AssetException Error(string message) => new($"{File}:{Line}: {message}");
}

/// <summary>A value in an asset file. Asking it for a form it does not have throws an error that points at it.</summary>
public abstract class AssetNode(SourceLocation location)
{
    public SourceLocation Location => location;

    public virtual string Text => throw Expected("a single value");
    public virtual IReadOnlyList<AssetNode> Items => throw Expected("a list");
    public virtual IReadOnlyList<(ScalarNode Key, AssetNode Value)> Entries => throw Expected("a map of names to values");

    public virtual bool IsNull => false;

    public IReadOnlyList<AssetNode> OneOrMany => this is ListNode ? Items : [this];

    public float Number =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Expected("a number");

    public bool Flag => bool.TryParse(Text, out var flag) ? flag : throw Expected("true or false");

    /// <summary>Two numbers, or one for both.</summary>
    public Vector2 Vector2 => new(Numbers(2));

    /// <summary>Three numbers, or one for all.</summary>
    public Vector3 Vector3 => new(Numbers(3));

    /// <summary>Four numbers, or one for all.</summary>
    public Vector4 Vector4 => new(Numbers(4));

    /// <summary>Degrees of pitch, yaw and roll, or the yaw alone.</summary>
    public Quaternion Rotation => this is ScalarNode ? Rotations.Yaw(Number) : Rotations.Euler(Vector3);

    private protected abstract string Description { get; }

    public AssetNode? Find(string key)
    {
        var entries = Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Key.Text == key)
                return entries[i].Value;
        }

        return null;
    }

    public AssetException Error(string message) => location.Error(message);

    public AssetException Expected(string what) => Error($"expected {what}, found {Description}");

    private float[] Numbers(int count) => this switch
    {
        ScalarNode => [.. Enumerable.Repeat(Number, count)],
        ListNode when Items.Count == count => [.. Items.Select(item => item.Number)],
        _ => throw Expected($"{count} numbers"),
    };
}

public sealed class ScalarNode(SourceLocation location, string text, bool isNull = false) : AssetNode(location)
{
    public override string Text => text;
    public override bool IsNull => isNull;

    // A key with nothing after it stands for "all defaults".
    public override IReadOnlyList<(ScalarNode Key, AssetNode Value)> Entries => isNull ? [] : base.Entries;

    private protected override string Description => isNull ? "nothing" : $"'{text}'";
}

public sealed class ListNode(SourceLocation location, IReadOnlyList<AssetNode> items) : AssetNode(location)
{
    public override IReadOnlyList<AssetNode> Items => items;

    private protected override string Description => $"a list of {items.Count}";
}

public sealed class MapNode(SourceLocation location, IReadOnlyList<(ScalarNode Key, AssetNode Value)> entries) : AssetNode(location)
{
    public override IReadOnlyList<(ScalarNode Key, AssetNode Value)> Entries => entries;

    private protected override string Description => "a map";

    /// <summary>The entries of both maps; where they share a key, the second one's value stands.</summary>
    internal static MapNode Merge(AssetNode under, AssetNode over) =>
        new(over.Location, [.. under.Entries.Where(entry => over.Find(entry.Key.Text) is null), .. over.Entries]);
}
