using System.Runtime.InteropServices;
using Normals = System.Collections.Generic.Dictionary<(object Surface, (int, int, int) Cell), System.Numerics.Vector3>;

namespace Tovrenna.Art.Kit;

/// <summary>How to make the mesh of one name.</summary>
/// <param name="Stands">It stays upright on y = 0, so it needs no underside and darkens where it meets the ground.</param>
public sealed record Recipe(string Name, Action<Model> Build, bool Stands)
{
    // The camera never looks flatter than 30 degrees down, so it cannot see a face that points more steeply down than this.
    private const float UNDERSIDE = -.87f;
    private const float CONTACT_HEIGHT = .45f;
    private static readonly Vector3 ContactShade = new(.84f, .83f, .88f);

    public static Recipe Standing(string name, Action<Model> build) => new(name, build, Stands: true);

    /// <summary>Something that is held, thrown or turned, and so may be seen from any side.</summary>
    public static Recipe Loose(string name, Action<Model> build) => new(name, build, Stands: false);

    public Mesh Bake()
    {
        var model = new Model(Name.Aggregate(17, (seed, letter) => seed * 31 + letter));
        Build(model);

        var rounded = RoundedNormals(model.Faces);
        // Each vertex once, in the order first met. A face's vertices are at most its corners.
        var places = new Dictionary<MeshVertex, int>(model.Faces.Sum(face => face.Corners.Length));
        // Three for each triangle of each face's fan, at most: some are too thin to keep, or cannot be seen.
        var indices = new List<int>(model.Faces.Sum(face => 3 * Math.Max(face.Corners.Length - 2, 0)));
        var parts = new List<MeshPart>();
        foreach (var faces in model.Faces.GroupBy(face => face.Paint.Slot))
        {
            int first = indices.Count;
            foreach (var vertex in faces.SelectMany(face => VerticesOf(face, rounded)))
            {
                ref var place = ref CollectionsMarshal.GetValueRefOrAddDefault(places, vertex, out var isKnown);
                if (!isKnown)
                    place = places.Count - 1;
                indices.Add(place);
            }
            parts.Add(new MeshPart(faces.Key, first, indices.Count - first));
        }
        var vertices = new MeshVertex[places.Count];
        foreach (var (vertex, place) in places)
            vertices[place] = vertex;
        return new Mesh(vertices, [.. indices], [.. parts]);
    }

    // Every model's every corner comes through here, so it is written to make no garbage of its own.
    private IEnumerable<MeshVertex> VerticesOf(Face face, Normals rounded)
    {
        foreach (var triangle in face.Triangles())
        {
            if (!CanBeSeen(triangle))
                continue;
            yield return VertexAt(face, triangle, triangle.A, rounded);
            yield return VertexAt(face, triangle, triangle.B, rounded);
            yield return VertexAt(face, triangle, triangle.C, rounded);
        }
    }

    private MeshVertex VertexAt(Face face, Triangle triangle, Corner corner, Normals rounded)
    {
        var normal = face switch
        {
            { Paint.IsLitFromAbove: true } => Vector3.UnitY,
            { SmoothGroup: { } surface } => rounded[(surface, Noise.Cell(corner.Position))],
            _ => triangle.Area,
        };
        return new MeshVertex(corner.Position, Vector3.Normalize(normal), ColourOf(face, corner), corner.Sway, face.Paint.Glow);
    }

    private static Normals RoundedNormals(IEnumerable<Face> faces)
    {
        var normals = new Normals();
        foreach (var face in faces.Where(face => face.SmoothGroup is not null && face.Triangles().Any()))
        {
            foreach (var cell in face.Corners.Select(corner => Noise.Cell(corner.Position)).Distinct())
                normals[(face.SmoothGroup!, cell)] = normals.GetValueOrDefault((face.SmoothGroup!, cell)) + face.Normal;
        }
        return normals;
    }

    private bool CanBeSeen(Triangle triangle) =>
        !Stands || !(Vector3.Normalize(triangle.Area).Y < UNDERSIDE
            || (triangle.A.Position.Y < 0 && triangle.B.Position.Y < 0 && triangle.C.Position.Y < 0));

    private Color ColourOf(Face face, Corner corner)
    {
        var paint = face.Paint;
        var colour = Vector3.Lerp(paint.Foot, paint.Crown, corner.Rise);
        if (face.SmoothGroup is null && paint.Glow < 1)
            colour *= 1 + paint.Grain * Noise.At(face.Centre);
        if (Stands && paint is { Glow: 0, IsLitFromAbove: false })
            colour *= Vector3.Lerp(ContactShade, Vector3.One, Math.Clamp(corner.Position.Y / CONTACT_HEIGHT, 0, 1));
        colour = Vector3.Min(colour, Vector3.One);
        return new Color(colour.X, colour.Y, colour.Z);
    }
}
