namespace Kelvadan.Engine.Assets;

/// <summary>
/// An object of a template or scene as its files write it, templates expanded: each component's fields are the merged map,
/// whose values keep the file and line they were written at. Reading it makes nothing and runs no hook.
/// </summary>
/// <param name="Location">Where the object was last written: its placement, rather than its template.</param>
public sealed record AuthoredObject(
    string Name,
    SourceLocation Location,
    bool IsActive,
    string Tag,
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Scale,
    IReadOnlyList<(Type Type, AssetNode Fields)> Components,
    IReadOnlyList<AuthoredObject> Children)
{
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>The fields written for the first component of that class or a class derived from it.</summary>
    public AssetNode? FieldsOf<T>() => Components.FirstOrDefault(component => component.Type.IsAssignableTo(typeof(T))).Fields;
}
