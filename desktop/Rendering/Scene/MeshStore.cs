using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Indexed triangles on the graphics device.</summary>
internal sealed record Geometry(int Id, uint VertexArray, int FirstIndex, int IndexCount);

/// <summary>A <see cref="MeshCell"/> on the graphics device.</summary>
internal sealed record MeshPiece(string? Slot, Bounds Bounds, Geometry Surface, Geometry Shadow);

/// <summary>Uploads each mesh when it is first drawn.</summary>
internal sealed unsafe class MeshStore(GL gl)
{
    private readonly Dictionary<Mesh, MeshPiece[]> _pieces = [];
    private int _geometryCount;

    public bool Has(Mesh mesh) => _pieces.ContainsKey(mesh);

    public MeshPiece[] PiecesOf(Mesh mesh) => _pieces.TryGetValue(mesh, out var pieces) ? pieces : _pieces[mesh] = Upload(mesh);

    private MeshPiece[] Upload(Mesh mesh)
    {
        var vertexArray = gl.GenVertexArray();
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        var pieces = MeshLayout.Cut(mesh)
            .Select(cell => new MeshPiece(cell.Slot, cell.Bounds, Append(cell.Indices), Append(cell.ShadowIndices)))
            .ToArray();

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
        gl.BufferData<Vertex>(GLEnum.ArrayBuffer, vertices.ToArray(), GLEnum.StaticDraw);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices.ToArray(), GLEnum.StaticDraw);
        gl.VertexAttribPointer(0, 3, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)0);
        gl.VertexAttribPointer(1, 4, GLEnum.Byte, true, (uint)sizeof(Vertex), (void*)12);
        gl.VertexAttribPointer(2, 4, GLEnum.UnsignedByte, true, (uint)sizeof(Vertex), (void*)16);
        gl.VertexAttribPointer(3, 3, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)20);
        for (uint attribute = 0; attribute < Instance.FIRST_ATTRIBUTE + Instance.ATTRIBUTE_COUNT; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, attribute < Instance.FIRST_ATTRIBUTE ? 0u : 1u);
        }

        return pieces;

        // Each run gets its own vertices, in the order it uses them: a software driver then shades each just once.
        Geometry Append(int[] run)
        {
            var placed = new Dictionary<int, int>();
            foreach (var index in run)
            {
                if (placed.TryAdd(index, vertices.Count))
                    vertices.Add(new Vertex(mesh.Vertices[index]));
                indices.Add(placed[index]);
            }

            return new Geometry(_geometryCount++, vertexArray, indices.Count - run.Length, run.Length);
        }
    }

    private readonly record struct Vertex(Vector3 Position, uint NormalAndSway, uint ColorAndGlow, Vector3 Paint)
    {
        public Vertex(in MeshVertex v)
            : this(v.Position, Bytes.Signed(new Vector4(v.Normal, v.Sway)),
                Bytes.Unsigned(v.Color.Vector with { W = v.Glow }), v.Paint)
        {
        }
    }
}
