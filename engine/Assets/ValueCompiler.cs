/*
 * Turns authored nodes into values in two stages. Compile picks a reading by the field's type,
 * reports mistakes at once and returns a ValueMaker, which is then run for each instance. Plain
 * values and assets are read once and shared by the instances, arrays, lists, tables and records
 * are made anew each time, and object paths are followed only when the maker runs, since the
 * objects do not exist earlier. CompileFields and FieldFiller do the same for a whole map of
 * fields, and records nest by going through them again.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Kelvadan.Engine.Assets;

/// <summary>Makes one authored value. Paths are followed from <paramref name="owner"/>, which is null in a data asset.</summary>
internal delegate object? ValueMaker(Transform? owner, Transform? root);

/// <summary>Checks authored values against their fields' types once, and leaves only the making of them for each instance.</summary>
internal sealed class ValueCompiler(AssetLibrary library, TypeCatalog types)
{
    public const string CLASS_KEY = "class";
    public const string NAME_KEY = "asset";
    public const string BASE_KEY = "extends";

    public FieldFiller CompileFields(Type type, AssetNode map)
    {
        var members = AuthoredMember.Of(type);
        var fields = new List<(AuthoredMember, ValueMaker)>();
        foreach (var (key, value) in map.Entries)
        {
            // The patterns are joined before the && applies, so all three keys are skipped in
            // assets and records, while in a component each is looked up as an ordinary field.
            if (key.Text is CLASS_KEY or NAME_KEY or BASE_KEY && !type.IsAssignableTo(typeof(Component)))
                continue;
            // Base classes' members come first, so the last match is the most derived one.
            var member = members.LastOrDefault(member => member.Key == key.Text)
                ?? throw key.Expected($"a field of {type.Name} ({string.Join(", ", members.Select(member => member.Key))})");
            fields.Add((member, Compile(member.Type, value)));
        }

        return new FieldFiller(map.Location, [.. fields], [.. members.Where(member => member.IsRequired)]);
    }

    /// <summary>The class that a map names, or the wanted type itself when it names none.</summary>
    public Type ClassOf(AssetNode map, Type wanted) => map.Find(CLASS_KEY) is { } name
        ? types.Read(name, wanted)
        : !wanted.IsAbstract ? wanted : throw map.Error($"expected '{CLASS_KEY}:' with the name of a {wanted.Name} class");

    public static object Create(Type type, AssetNode source)
    {
        // A constructor without parameters is needed, though it may be private. A class that has
        // none can only be given by name.
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw source.Error($"a {type.Name} cannot be written out here; expected the name of one");
        }
    }

    public ValueMaker Compile(Type type, AssetNode node)
    {
        // Nothing written means null where the type can hold it. A struct goes on instead, and one
        // read as a record then has no entries and keeps its defaults.
        if (node.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return Constant(null);

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Null here means that the type is not a plain one, and the tests below go on.
        if (ReadPlain(type, node) is { } plain)
            return Constant(plain);
        if (type.IsArray)
            return CompileArray(type.GetElementType()!, node);
        // Holds for List itself and for the interfaces it implements, such as IReadOnlyList or
        // IEnumerable.
        if (type.GenericTypeArguments is [var item] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(item)))
            return CompileList(item, node);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return CompileTable(type, node);
        // Loads the asset now, which may compile further assets; the library registers an asset
        // before filling it, so a circle of references ends.
        if (type.IsAssignableTo(typeof(Asset)))
            return Constant(library.Read(type, node));
        // An interface given as a single value is the path of an object with such a component;
        // given as a map, it is a record whose "class" names the implementation.
        if (type == typeof(SceneObject) || type == typeof(Transform) || type.IsAssignableTo(typeof(Component))
            || (type.IsInterface && node is ScalarNode))
            return CompileReference(type, node);
        return CompileRecord(ClassOf(node, type), node);
    }

    private static ValueMaker Constant(object? value) => (_, _) => value;

    /// <summary>
    /// The order matters: bool and float are primitives too, and must be caught before ReadNumber.
    /// An IAuthoredValue type is read by its static Read method, with exceptions left unwrapped so
    /// that its AssetException arrives as such.
    /// </summary>
    private static object? ReadPlain(Type type, AssetNode node) => type switch
    {
        { IsEnum: true } => ReadEnum(type, node),
        _ when type == typeof(string) => node.Text,
        _ when type == typeof(bool) => node.Flag,
        _ when type == typeof(float) => node.Number,
        _ when type == typeof(Vector2) => node.Vector2,
        _ when type == typeof(Vector3) => node.Vector3,
        _ when type == typeof(Vector4) => node.Vector4,
        _ when type == typeof(Quaternion) => node.Rotation,
        _ when type == typeof(AssetNode) => node,
        { IsPrimitive: true } => ReadNumber(type, node),
        _ when Array.Exists(type.GetInterfaces(), i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IAuthoredValue<>)) =>
            type.GetMethod("Read", [typeof(AssetNode)])!.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null),
        _ => null,
    };

    private static object ReadNumber(Type type, AssetNode node)
    {
        try
        {
            // For an int, "3.5" is a format error; for a byte, "300" is an overflow. Both are
            // reported at the node's line.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Expected(type == typeof(double) ? "a number" : "a whole number");
        }
    }

    private static object ReadEnum(Type type, AssetNode node)
    {
        var names = Enum.GetNames(type);
        var given = type.IsDefined(typeof(FlagsAttribute)) ? node.OneOrMany : [node];
        // Checked by name first, because Enum.Parse would also accept a number.
        if (given.FirstOrDefault(name => !names.Contains(name.Text, StringComparer.OrdinalIgnoreCase)) is { } unknown)
            throw unknown.Expected($"one of {string.Join(", ", names)}");
        // Flags are joined for the parser, so values 1 and 2 written as a list give 3, and an
        // empty list gives 0.
        return given.Count == 0 ? Enum.ToObject(type, 0) : Enum.Parse(type, string.Join(',', given.Select(name => name.Text)), true);
    }

    private static ValueMaker CompileReference(Type type, AssetNode node)
    {
        var path = node.Text;
        return (owner, root) =>
        {
            // Without an owner, as in a data asset, a relative path cannot be followed and ends in
            // this error.
            var target = (path.StartsWith('/') ? root : owner)?.Find(path)
                ?? throw node.Expected($"the path of an object from '{owner?.SceneObject}'");
            if (type == typeof(Transform))
                return target;
            if (type == typeof(SceneObject))
                return target.SceneObject;
            return target.SceneObject.GetComponent(type) ?? throw node.Expected($"the path of an object with a {type.Name}");
        };
    }

    private ValueMaker CompileArray(Type itemType, AssetNode node)
    {
        var items = node.Items.Select(item => Compile(itemType, item)).ToArray();
        return (owner, root) =>
        {
            // A new array for each instance, so that changing one leaves the others alone.
            var array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++)
                array.SetValue(items[i](owner, root), i);
            return array;
        };
    }

    private ValueMaker CompileList(Type itemType, AssetNode node)
    {
        var listType = typeof(List<>).MakeGenericType(itemType);
        var makeArray = CompileArray(itemType, node);
        // The brackets make the array the constructor's single argument; passed bare, a string[]
        // would be taken for the argument list itself.
        return (owner, root) => Activator.CreateInstance(listType, [makeArray(owner, root)]);
    }

    private ValueMaker CompileTable(Type type, AssetNode node)
    {
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // Keys are compiled like values, so they may be enums or numbers.
        var entries = node.Entries.Select(entry => (Compile(keyType, entry.Key), Compile(valueType, entry.Value))).ToArray();
        return (owner, root) =>
        {
            var table = (IDictionary)Activator.CreateInstance(type)!;
            // Different texts can give equal keys, such as "1" and "01" for an int; the later
            // entry then stands.
            foreach (var (key, value) in entries)
                table[key(owner, root)!] = value(owner, root);
            return table;
        };
    }

    private ValueMaker CompileRecord(Type type, AssetNode node)
    {
        // Fields are checked once here, and the maker only creates an object and fills it.
        var filler = CompileFields(type, node);
        return (owner, root) => filler.Fill(Create(type, node), owner, root);
    }
}

/// <summary>The authored fields of one map, ready to be written into any number of instances.</summary>
internal sealed class FieldFiller(SourceLocation at, (AuthoredMember Member, ValueMaker Make)[] fields, AuthoredMember[] required)
{
    public SourceLocation Location => at;

    public object Fill(object target, Transform? owner, Transform? root)
    {
        foreach (var (member, make) in fields)
            member.Set(target, make(owner, root));

        // Checked on the finished object rather than on the written keys, so a default from the
        // constructor is enough, and a required field written as null is refused.
        foreach (var member in required)
        {
            if (member.Get(target) is null)
                throw at.Error($"expected a value for '{member.Key}' of {target.GetType().Name}");
        }

        return target;
    }
}
