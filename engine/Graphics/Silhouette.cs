namespace Kelvadan.Engine.Graphics;

/// <summary>Keeps a body in sight: where something hides the meshes below this object, their shape shows through it.</summary>
public sealed class Silhouette : Component
{
    [Authored] public Material Material { get; private set; } = null!;

    /// <summary>The meshes that were there when it was created.</summary>
    public IReadOnlyList<MeshRenderer> Meshes { get; private set; } = [];

    protected override void OnCreated() => Meshes = SceneObject.GetComponentsInChildren<MeshRenderer>();

    protected override void OnEnabled() => Runtime.Current.Graphics.Silhouettes.Add(this);

    protected override void OnDisabled() => Runtime.Current.Graphics.Silhouettes.Remove(this);
}
