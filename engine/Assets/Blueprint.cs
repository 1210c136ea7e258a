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
    /// <summary>Makes the objects and fills their fields, but runs no hook. If a reference is broken, nothing is left behind.</summary>
    public SceneObject Build(Transform? parent)
    {
        var root = CreateObjects(parent);
        try
        {
            Fill(root, root.Transform);
            return root;
        }
        catch
        {
            root.Destroy();
            throw;
        }
    }

    private SceneObject CreateObjects(Transform? parent)
    {
        var created = new SceneObject(Name, parent, IsActive) { Tag = Tag, Layer = Layer };
        (created.Transform.LocalPosition, created.Transform.LocalRotation, created.Transform.LocalScale) = (Position, Rotation, Scale);
        foreach (var (type, _) in Components)
            created.AddComponent(type);
        foreach (var child in Children)
            child.CreateObjects(created.Transform);
        return created;
    }

    private void Fill(SceneObject target, Transform root)
    {
        for (var i = 0; i < Components.Length; i++)
            Components[i].Fields.Fill(target.Components[i], target.Transform, root);
        for (var i = 0; i < Children.Length; i++)
            Children[i].Fill(target.Transform.Children[i].SceneObject, root);
    }
}
