using System.Collections;

namespace Tovrenna.Managements;

/// <summary>A text written for an authored field, with the classes it lies in, the outermost first.</summary>
public sealed record WrittenText(IReadOnlyList<Type> Owners, string Key, AssetNode Node)
{
    public Type Owner => Owners[^1];
    public string Text => Node.Text;

    /// <summary>The innermost owner of that class, such as the mission that a goal belongs to.</summary>
    public Type? Within<T>() => Owners.LastOrDefault(owner => owner.IsAssignableTo(typeof(T)));
}

/// <summary>
/// Goes through every asset file as it is written, field by field, and gives each text with the line it stands on.
/// What the loader refuses (an unknown field, class or asset) is passed over here: the loader says it.
/// </summary>
internal sealed class AuthoredWalk(AssetLibrary assets)
{
    private const string CLASS_KEY = "class";
    private static readonly string[] AssetKeys = [CLASS_KEY, "asset", "extends"];

    private readonly List<WrittenText> _texts = [];
    private readonly List<Type> _owners = [];

    public static List<WrittenText> Texts(AssetLibrary assets, IEnumerable<AssetNode> documents)
    {
        var walk = new AuthoredWalk(assets);
        foreach (var document in documents)
            walk.Document(document);
        return walk._texts;
    }

    private void Document(AssetNode document)
    {
        if (document is not MapNode)
            return;
        if (document.Find(CLASS_KEY) is not null)
            Record(typeof(Asset), document);
        else if (document.Find(SceneObjects) is { } roots)
            Each(roots, Object);
        else
            Object(document);
    }

    private const string SceneObjects = "objects";

    private void Object(AssetNode node)
    {
        if (node is not MapNode)
            return;
        if (node.Find("components") is MapNode components)
        {
            foreach (var (name, fields) in components.Entries)
            {
                if (Attempt(() => assets.ReadClass(name, typeof(Component))) is { } type)
                    Fields(type, fields);
            }
        }

        if (node.Find("children") is { } children)
            Each(children, Object);
    }

    private void Fields(Type type, AssetNode map)
    {
        if (map is not MapNode)
            return;
        var members = AuthoredMember.Of(type);
        _owners.Add(type);
        foreach (var (key, value) in map.Entries)
        {
            if (!AssetKeys.Contains(key.Text) && members.LastOrDefault(member => member.Key == key.Text) is { } member)
                Value(member.Type, key.Text, value);
        }

        _owners.RemoveAt(_owners.Count - 1);
    }

    private void Value(Type type, string key, AssetNode node)
    {
        if (node.IsNull)
            return;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
        {
            if (node is ScalarNode { Text.Length: > 0 })
                _texts.Add(new WrittenText([.. _owners], key, node));
        }
        else if ((type.IsArray ? type.GetElementType() : ListItem(type)) is { } item)
        {
            Each(node, element => Value(item, key, element));
        }
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) && node is MapNode table)
        {
            foreach (var (_, entry) in table.Entries)
                Value(type.GenericTypeArguments[1], key, entry);
        }
        else if (node is MapNode && IsRecord(type))
        {
            Record(type, node);
        }
    }

    // Names of other assets, paths to objects and plain values hold no text of their own.
    private static bool IsRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(AssetNode) && !type.IsAssignableTo(typeof(Component))
        && type != typeof(SceneObject) && type != typeof(Transform) && !type.IsAssignableTo(typeof(ObjectAsset))
        && !typeof(IEnumerable).IsAssignableFrom(type) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    private void Record(Type wanted, AssetNode map)
    {
        if (Attempt(() => assets.ClassOf(map, wanted)) is { } type)
            Fields(type, map);
    }

    private static Type? ListItem(Type type) =>
        type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)) ? item : null;

    private static void Each(AssetNode node, Action<AssetNode> visit)
    {
        if (node is ListNode list)
        {
            foreach (var item in list.Items)
                visit(item);
        }
    }

    private static T? Attempt<T>(Func<T> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (AssetException)
        {
            return null;
        }
    }
}
