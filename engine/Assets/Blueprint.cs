/*
 * Turns compiled objects into live ones, in two passes over the same tree. Build makes the root,
 * Populate adds the components and children below it, and only then does Fill write the field
 * values, because a value may be a path to an object elsewhere in the tree.
 */
namespace Kelvadan.Engine.Assets;

/// <summary>An authored object with its templates expanded and its values checked.</summary>
internal sealed record Blueprint(
    string Name,
    bool IsActive,
    string Tag,
    int Layer,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    (Type Type, FieldFiller Fields)[] Components,
    Blueprint[] Children)
{
    /// <summary>Makes the objects and fills their fields, but runs no hook. If that fails, nothing is left behind.</summary>
    public SceneObject Build(Transform? parent)
    {
        var root = CreateObject(parent);
        try
        {
            Populate(root);
            Fill(root, root.Transform);
            return root;
        }
        catch
        {
            root.Destroy();
            throw;
        }
    }

    private SceneObject CreateObject(Transform? parent)
    {
        var created = new SceneObject(Name, parent, IsActive) { Tag = Tag, Layer = Layer };
        (created.Transform.LocalPosition, created.Transform.LocalRotation, created.Transform.LocalScale) = (Position, Rotation, Scale);
        return created;
    }

    private void Populate(SceneObject target)
    {
        foreach (var (type, fields) in Components)
        {
            // Compiling lets an abstract class through, since an extending template may put a real
            // one in its place; by now none has.
            if (type.IsAbstract)
                throw fields.Location.Error($"expected '{target}' to have a kind of {type.Name}, which cannot stand by itself");
            target.AddComponent(type);
        }

        foreach (var child in Children)
            child.Populate(child.CreateObject(target.Transform));
    }

    /// <summary>
    /// The target changes from object to object while root stays the same, as paths that start with
    /// "/" are followed from it.
    /// </summary>
    private void Fill(SceneObject target, Transform root)
    {
        // Fillers and components are paired by position, so this relies on Populate having added
        // them in the same order.
        for (var i = 0; i < Components.Length; i++)
            Components[i].Fields.Fill(target.Components[i], target.Transform, root);
        for (var i = 0; i < Children.Length; i++)
            Children[i].Fill(target.Transform.Children[i].SceneObject, root);
    }
}
