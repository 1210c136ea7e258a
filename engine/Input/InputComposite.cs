using System.Reflection;

namespace Kelvadan.Engine.Input;

/// <summary>
/// Makes one value out of several controls. Each public int field is a part: it is given the index under which
/// <see cref="CompositeContext"/> reads the controls bound to the part of that name.
/// </summary>
public abstract class InputComposite
{
    private static readonly Dictionary<string, Func<InputComposite>> Registered = [];

    public static void Register<T>(string name) where T : InputComposite, new() => Registered[name] = () => new T();

    internal static InputComposite Create(string name) => Registered.TryGetValue(name, out var create)
        ? create()
        : throw new InvalidOperationException($"No input composite is registered as '{name}'.");

    /// <summary>Numbers the parts, and returns their names in that order.</summary>
    internal List<string> AssignParts()
    {
        var names = new List<string>();
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(int)))
        {
            field.SetValue(this, names.Count);
            names.Add(field.Name);
        }
        return names;
    }
}

public abstract class InputComposite<TValue> : InputComposite
{
    public abstract TValue ReadValue(in CompositeContext context);
}

/// <summary>
/// The parts of a composite as one pointer reports them. Controls of other pointers read as zero, so that where the
/// mouse was left lying never bends a pen stroke.
/// </summary>
public readonly struct CompositeContext
{
    private readonly CompositeBinding _binding;
    private readonly PointerSource _pointer;
    private readonly bool _letGo;

    internal CompositeContext(CompositeBinding binding, PointerSource pointer, bool letGo) =>
        (_binding, _pointer, _letGo) = (binding, pointer, letGo);

    public bool ReadButton(int part) => !_letGo && ReadFloat(part) >= 0.5f;

    public float ReadFloat(int part) => ReadVector(part).X;

    public int ReadInt(int part)
    {
        foreach (var bound in _binding.Controls)
            if (Feeds(bound, part) && bound.Control == PointerControl.TouchId)
                return _pointer.State.TouchId;
        return (int)ReadFloat(part);
    }

    /// <summary>Of several controls that feed the part, the one of largest magnitude.</summary>
    public Vector2 ReadVector(int part)
    {
        var largest = Vector2.Zero;
        foreach (var bound in _binding.Controls)
        {
            if (!Feeds(bound, part))
                continue;
            var value = _pointer.Read(bound.Control);
            if (value.LengthSquared() > largest.LengthSquared())
                largest = value;
        }
        return largest;
    }

    private bool Feeds(BoundControl bound, int part) => bound.Part == part && bound.Pointer == _pointer && bound.IsAdmitted;
}
