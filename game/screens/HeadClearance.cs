namespace Tovrenna.UI;

/// <summary>
/// Keeps a world label over the head of the player who stands beneath it, as seen by the camera, so that a price floating
/// over its square never hides whoever pays there. Elsewhere the label floats at its authored height.
/// </summary>
public sealed class HeadClearance : Behaviour
{
    // Units around the point that the player stands on: the body, with room for the big head and a hop.
    private const float BODY_HALF_WIDTH = 0.5f;
    private const float BODY_HEIGHT = 2.1f;

    // Window points left between the head and the label.
    private const float GAP = 6;

    // The widget that floats.
    [Authored] private WidgetRect _label = null!;

    // Frames between two looks for a player who is not there yet, as each look walks the whole scene.
    private const int LOOKUP_INTERVAL = 60;

    private float _height;
    private SceneObject? _player;
    private int _nextLookup;

    protected override void OnStarted() => _height = _label.AnchoredPosition.Y;

    protected override void OnLateFrame()
    {
        if (_player is null or { IsDestroyed: true } && Time.Frame >= _nextLookup)
            (_player, _nextLookup) = (Runtime.Current.Scenes.FindByTag(Tags.Player), Time.Frame + LOOKUP_INTERVAL);
        if (Camera.Main is not { } camera || _player is not { IsDestroyed: false } player)
            return;

        var at = Transform.Position;
        var origin = camera.WorldToScreen(at);
        float pointsPerUnit = Canvas.POINTS_PER_UNIT * Transform.LocalScale.Y;
        float windowPerPoint = (camera.WorldToScreen(at + camera.Transform.Up).Y - origin.Y) / pointsPerUnit;
        if (origin.Z <= 0 || windowPerPoint <= 0)
            return;

        var (head, left, right) = (float.MinValue, float.MaxValue, float.MinValue);
        var feet = player.Transform.Position with { Y = at.Y };
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-1, 1, -1), new(1, 1, -1), new(-1, 1, 1), new(1, 1, 1), new(-1, 0, 1), new(1, 0, 1)])
        {
            var point = camera.WorldToScreen(feet + corner * new Vector3(BODY_HALF_WIDTH, BODY_HEIGHT, BODY_HALF_WIDTH));
            (head, left, right) = (Math.Max(head, point.Y), Math.Min(left, point.X), Math.Max(right, point.X));
        }

        float halfWidth = _label.Bounds.Size.X / 2 * windowPerPoint;
        bool isBeneath = left < origin.X + halfWidth && origin.X - halfWidth < right;
        float clear = isBeneath ? (head + GAP - origin.Y) / windowPerPoint : _height;
        float height = Math.Max(_height, clear);
        if (_label.AnchoredPosition.Y != height)
            _label.AnchoredPosition = _label.AnchoredPosition with { Y = height };
    }
}
