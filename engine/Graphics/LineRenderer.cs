/*
 * Holds a ribbon's two ends and width, and keeps it listed in the graphics' Lines while it is
 * enabled.
 */
namespace Kelvadan.Engine.Graphics;

/// <summary>A level ribbon between two points of the world.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Both ends start at the origin; an index other than 0 or 1 throws.
    /// </summary>
    private readonly Vector3[] _positions = new Vector3[2];

    [Authored] public float Width { get; set; } = 0.55f;

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    protected override void OnEnabled() => Runtime.Current.Graphics.Lines.Add(this);

    protected override void OnDisabled() => Runtime.Current.Graphics.Lines.Remove(this);
}
