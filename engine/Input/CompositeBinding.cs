/*
 * Resolves authored part names and paths to part numbers and pointer controls once, at
 * construction, so that reading a value needs no lookup by name.
 */
namespace Kelvadan.Engine.Input;

internal sealed record BoundControl(int Part, PointerSource Pointer, PointerControl Control, string Group)
{
    public bool IsAdmitted { get; set; } = true;
}

/// <summary>A composite with its parts' paths resolved to controls.</summary>
internal sealed class CompositeBinding
{
    public CompositeBinding(BindingEntry entry, InputSystem input)
    {
        Composite = InputComposite.Create(entry.Composite);
        // The names come back in the order their fields were numbered, so a name's index here
        // equals the number in the composite's field.
        var parts = Composite.AssignParts();
        Controls = [.. entry.Parts.Select(Resolve)];

        BoundControl Resolve(PartEntry part)
        {
            var index = parts.IndexOf(part.Part);
            // The first pointer that finds the path wins; an unknown part name has index -1 and
            // ends in the exception.
            foreach (var pointer in input.Pointers)
                if (index >= 0 && pointer.Find(part.Path) is { } control)
                    return new BoundControl(index, pointer, control, part.Group);
            throw new InvalidOperationException($"Binding '{entry.Name}' cannot bind '{part.Path}' to the part '{part.Part}'.");
        }
    }

    public InputComposite Composite { get; }
    public BoundControl[] Controls { get; }

    public bool Hears(PointerSource pointer)
    {
        foreach (var bound in Controls)
            if (bound.Pointer == pointer && bound.IsAdmitted)
                return true;
        return false;
    }
}
