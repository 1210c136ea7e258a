namespace Kelvadan.Engine.Graphics;

/// <summary>Sits at the root of a skeleton and holds the materials of the slots that its bones' meshes name.</summary>
public sealed class BodyRenderer : Component
{
    [Authored] private string[] _slots = [];
    [Authored] private Material[] _materials = [];

    /// <summary>In the order of the slots. Reading gives a copy; assign it back to dress the body.</summary>
    public Material[] Materials
    {
        get => [.. _materials];
        set => _materials = [.. value];
    }

    public Material? MaterialOf(string slot) =>
        Array.IndexOf(_slots, slot) is >= 0 and var index && index < _materials.Length ? _materials[index] : null;
}
