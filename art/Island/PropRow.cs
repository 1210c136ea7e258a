namespace Tovrenna.Art.Island;

/// <summary>Lines an edge with templates, taken in turn and set a little askew, the same way in every run.</summary>
public sealed class PropRow : Component
{
    [Authored] private Template[] _props = null!;

    // The (x, z) points that the row runs through.
    [Authored] private Vector2[] _points = null!;

    // About how far apart the props stand.
    [Authored] private float _spacing = 3;

    protected override void OnCreated()
    {
        var random = new Random((int)((_points[0].X * 1000) + _points[0].Y));
        var spots = _points.Zip(_points.Skip(1)).SelectMany(leg =>
        {
            var count = Math.Max(1, (int)MathF.Round(Vector2.Distance(leg.First, leg.Second) / _spacing));
            return Enumerable.Range(0, count).Select(i => Vector2.Lerp(leg.First, leg.Second, (float)i / count));
        });
        foreach (var (index, spot) in spots.Append(_points[^1]).Index())
        {
            var prop = _props[index % _props.Length].Instantiate(Transform).Transform;
            prop.Position = (spot + (new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.6f)).AtHeight();
            prop.Rotation = Rotations.Yaw(random.Next(360));
            prop.LocalScale *= float.Lerp(0.9f, 1.15f, random.NextSingle());
        }
    }
}
