namespace Kelvadan.Engine.Widgets;

/// <summary>Where a widget hangs in its parent: from one point, stretched along an edge or a middle line, or filling it.</summary>
public enum Anchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
    Across,
    Upright,
    Fill,
}

internal static class AnchorExtensions
{
    /// <summary>The anchor's place in the parent, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 Point(this Anchor anchor) => new(
        anchor switch
        {
            Anchor.Left or Anchor.TopLeft or Anchor.BottomLeft or Anchor.LeftEdge => 0f,
            Anchor.Right or Anchor.TopRight or Anchor.BottomRight or Anchor.RightEdge => 1f,
            _ => 0.5f,
        },
        anchor switch
        {
            Anchor.Bottom or Anchor.BottomLeft or Anchor.BottomRight or Anchor.BottomEdge => 0f,
            Anchor.Top or Anchor.TopLeft or Anchor.TopRight or Anchor.TopEdge => 1f,
            _ => 0.5f,
        });

    /// <summary>1 on each axis along which the widget takes its parent's length, else 0.</summary>
    public static Vector2 Stretch(this Anchor anchor) => new(
        anchor is Anchor.TopEdge or Anchor.BottomEdge or Anchor.Across or Anchor.Fill ? 1 : 0,
        anchor is Anchor.LeftEdge or Anchor.RightEdge or Anchor.Upright or Anchor.Fill ? 1 : 0);
}
