using System.Runtime.InteropServices;

namespace Kelvadan.Engine.Graphics;

/// <summary>Everything that is live and can be drawn, for the host to draw.</summary>
public sealed class RenderScene
{
    private readonly List<MeshRenderer> _meshes = [];

    /// <summary>In no particular order.</summary>
    public ReadOnlySpan<MeshRenderer> Meshes => CollectionsMarshal.AsSpan(_meshes);

    public List<LineRenderer> Lines { get; } = [];
    public List<Silhouette> Silhouettes { get; } = [];
    public List<Light> Lights { get; } = [];

    /// <summary>The live sun that was switched on last.</summary>
    public Sun? Sun => Suns is [.., var last] ? last : null;

    internal List<Sun> Suns { get; } = [];
    internal List<Camera> Cameras { get; } = [];

    internal void Add(MeshRenderer renderer)
    {
        renderer.ListIndex = _meshes.Count;
        _meshes.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        var last = _meshes[^1];
        _meshes[last.ListIndex = renderer.ListIndex] = last;
        _meshes.RemoveAt(_meshes.Count - 1);
    }
}
