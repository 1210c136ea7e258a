/*
 * Resolves a track's dotted target, such as "Arm.rotation", into a rest value and a delegate that
 * writes a Vector3 to it. Bind tries the transform's and object's own properties, then
 * BindProperty looks for a component's by reflection. That search happens once, at binding; later
 * writes only call the delegate.
 */
namespace Kelvadan.Engine.Animation;

/// <summary>A property that tracks write, and the value it has where no track speaks.</summary>
internal sealed record AnimatedValue(Vector3 Rest, Action<Vector3> Write)
{
    public static AnimatedValue Bind(Transform root, Track track)
    {
        var names = track.Target.Split('.');
        var target = root.Find(names[0]) ?? throw track.Source.Expected($"the path of an object from '{root.SceneObject}'");
        // The pose at binding is the base for offset and rotation. From position (1, 2, 0), an
        // offset of (0, 0.5, 0) writes (1, 2.5, 0) however often it is repeated, as nothing
        // accumulates.
        var (position, rotation) = (target.LocalPosition, target.LocalRotation);
        return names switch
        {
            [_, "position"] => new(position, value => target.LocalPosition = value),
            [_, "offset"] => new(Vector3.Zero, value => target.LocalPosition = position + value),
            [_, "rotation"] => new(Vector3.Zero, value => target.LocalRotation = rotation * Rotations.Euler(value)),
            [_, "scale"] => new(target.LocalScale, value => target.LocalScale = value),
            [_, "active"] => new(new(target.SceneObject.IsActive ? 1 : 0), value => target.SceneObject.SetActive(value.X >= 0.5f)),
            [_, var component, var property] when BindProperty(target.SceneObject, component, property) is { } value => value,
            _ => throw track.Source.Expected("position, offset, rotation, scale, active or a component's number or vector"),
        };
    }

    private static AnimatedValue? BindProperty(SceneObject owner, string componentName, string propertyName)
    {
        var component = owner.Components.FirstOrDefault(candidate => candidate.GetType().Name == componentName);
        if (component?.GetType().GetProperty(propertyName) is not { SetMethod: { } setter } property)
            return null;

        // The value's type picks the conversion: a float is written from X alone, a Vector2 from X
        // and Y. Other types give null, which makes Bind throw.
        return property.GetValue(component) switch
        {
            float rest when setter.CreateDelegate<Action<float>>(component) is var set => new(new(rest), value => set(value.X)),
            Vector2 rest when setter.CreateDelegate<Action<Vector2>>(component) is var set =>
                new(new(rest, 0), value => set(new Vector2(value.X, value.Y))),
            Vector3 rest => new(rest, setter.CreateDelegate<Action<Vector3>>(component)),
            _ => null,
        };
    }
}
