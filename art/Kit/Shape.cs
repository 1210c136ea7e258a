namespace Tovrenna.Art.Kit;

/// <summary>A piece of a model. Every operation changes it in place, about the model's origin, and angles are degrees.</summary>
public sealed class Shape
{
    private List<Face> _faces;

    internal Shape(IEnumerable<Face> faces) => _faces = [.. faces];

    internal IReadOnlyList<Face> Faces => _faces;

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Warp(p => p + offset);

    /// <summary>Turns +z toward +x.</summary>
    public Shape Yaw(float degrees) => Apply(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

    /// <summary>Tips +y toward +z.</summary>
    public Shape Pitch(float degrees) => Apply(Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees)));

    /// <summary>Tips +y toward -x.</summary>
    public Shape Roll(float degrees) => Apply(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Apply(Matrix4x4.CreateScale(x, y, z));

    public Shape Warp(Func<Vector3, Vector3> move) => EachCorner(corner => corner with { Position = move(corner.Position) });

    /// <summary>Roughens the shape. Corners that meet move together, so it stays closed.</summary>
    public Shape Jitter(float amount) => Warp(p => p + Noise.Offset(p) * amount);

    /// <summary>Adds a mirror image across x = 0.</summary>
    public Shape Mirror() => Repeat(2, (copy, i) => copy.Scale(1 - 2 * i, 1, 1));

    /// <summary>Makes <paramref name="count"/> of it, evenly turned about the y axis through <paramref name="arc"/>.</summary>
    public Shape Around(int count, float arc = 360) => Repeat(count, (copy, i) => copy.Yaw(arc * i / count));

    /// <summary>Makes a row of <paramref name="count"/>, a step apart and centred on where the shape is.</summary>
    public Shape Row(int count, float x, float y, float z) =>
        Repeat(count, (copy, i) => copy.At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    public Shape Repeat(int count, Action<Shape, int> place)
    {
        var all = new List<Face>();
        for (int i = 0; i < count; i++)
        {
            var copy = new Shape(_faces);
            place(copy, i);
            all.AddRange(copy._faces);
        }
        _faces = all;
        return this;
    }

    public Shape TwoSided()
    {
        _faces.AddRange([.. _faces.Select(face => face.Flipped())]);
        return this;
    }

    public Shape Cut(Predicate<Face> where)
    {
        _faces.RemoveAll(where);
        return this;
    }

    public Shape Repaint(Paint paint, Predicate<Face> where) => EachFace(face => where(face) ? face with { Paint = paint } : face);

    /// <summary>Paints the rows in turn, from the first ring on, and starts over when the paints run out.</summary>
    public Shape Bands(params Paint[] paints) => EachFace(face => face with { Paint = paints[face.Row % paints.Length] });

    public Shape Stripes(params Paint[] paints) => EachFace(face => face with { Paint = paints[face.Column % paints.Length] });

    /// <summary>Paints the faces that look up, as moss or sunlight would.</summary>
    public Shape Top(Paint paint, float steepest = .75f) => Repaint(paint, face => face.Normal.Y > steepest);

    /// <summary>Spreads each paint's fade over the shape's height. Below 1, some of each piece's own fade is kept.</summary>
    public Shape Fade(float strength = 1)
    {
        var heights = _faces.SelectMany(face => face.Corners).Select(corner => corner.Position.Y).ToList();
        float low = heights.Min(), span = heights.Max() - low;
        return EachCorner(corner => corner with
        {
            Rise = span < 1e-4f ? 1 : float.Lerp(corner.Rise, (corner.Position.Y - low) / span, strength),
        });
    }

    /// <summary>Lets the wind move the shape: not at all at height <paramref name="from"/>, fully at <paramref name="to"/>.</summary>
    public Shape Sway(float from, float to, float weight = 1) => Sway(p => weight * Math.Clamp((p.Y - from) / (to - from), 0, 1));

    public Shape Sway(Func<Vector3, float> weight) => EachCorner(corner => corner with { Sway = weight(corner.Position) });

    public Shape Smooth() => EachFace(face => face with { SmoothGroup = this });

    internal Shape EachCorner(Func<Corner, Corner> change) => EachFace(face => face.With(change));

    private Shape Apply(Matrix4x4 matrix)
    {
        Warp(p => Vector3.Transform(p, matrix));
        return matrix.GetDeterminant() < 0 ? EachFace(face => face.Flipped()) : this;
    }

    private Shape EachFace(Func<Face, Face> change)
    {
        for (int i = 0; i < _faces.Count; i++)
            _faces[i] = change(_faces[i]);
        return this;
    }
}
