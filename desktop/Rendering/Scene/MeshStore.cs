using Silk.NET.OpenGL;

namespace Tovrenna.Desktop.Rendering;

/// <summary>Indexed triangles on the graphics device.</summary>
internal sealed record Geometry(int Id, uint VertexArray, int FirstIndex, int IndexCount);

/// <summary>A <see cref="MeshCell"/> on the graphics device.</summary>
internal sealed record MeshPiece(string? Slot, Bounds Bounds, Geometry Surface, Geometry Shadow);

/// <summary>Uploads each mesh when it is first drawn, laid out beforehand on another thread if it was asked for ahead.</summary>
internal sealed unsafe class MeshStore(GL gl)
{
    private readonly Dictionary<Mesh, MeshPiece[]> _pieces = [];
    private readonly Dictionary<Mesh, Task<Layout>> _laying = [];
    private int _geometryCount;

    public bool Has(Mesh mesh) => _pieces.ContainsKey(mesh);

    /// <summary>Starts laying the mesh out for the device, and says whether that is done.</summary>
    public bool IsLaidOut(Mesh mesh)
    {
        if (!_laying.TryGetValue(mesh, out var layout))
        {
            DrawStateLog.NoteMeshBegun();
            _laying[mesh] = layout = Task.Run(() => Layout.Of(mesh));
        }

        return layout.IsCompleted;
    }

    public MeshPiece[] PiecesOf(Mesh mesh) => _pieces.TryGetValue(mesh, out var pieces) ? pieces : _pieces[mesh] = Upload(mesh);

    private MeshPiece[] Upload(Mesh mesh)
    {
        var layout = _laying.Remove(mesh, out var laying) ? laying.Result : Layout.Of(mesh);

        // The device keeps its own copy, and the driver its copy of that: one more on the heap would only be memory held.
        mesh.LetGo();
        var vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
        gl.BufferData<Vertex>(GLEnum.ArrayBuffer, layout.Vertices, GLEnum.StaticDraw);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, layout.Indices, GLEnum.StaticDraw);
        gl.VertexAttribPointer(0, 3, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)0);
        gl.VertexAttribPointer(1, 4, GLEnum.Byte, true, (uint)sizeof(Vertex), (void*)12);
        gl.VertexAttribPointer(2, 4, GLEnum.UnsignedByte, true, (uint)sizeof(Vertex), (void*)16);
        gl.VertexAttribPointer(3, 3, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)20);
        for (uint attribute = 0; attribute < Instance.FIRST_ATTRIBUTE + Instance.ATTRIBUTE_COUNT; attribute++)
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribDivisor(attribute, attribute < Instance.FIRST_ATTRIBUTE ? 0u : 1u);
        }

        return Array.ConvertAll(layout.Cells, cell =>
            new MeshPiece(cell.Slot, cell.Bounds, Geometry(cell.Surface), Geometry(cell.Shadow)));

        Geometry Geometry((int First, int Count) run) => new(_geometryCount++, vertexArray, run.First, run.Count);
    }

    internal readonly record struct Vertex(Vector3 Position, uint NormalAndSway, uint ColorAndGlow, Vector3 Paint)
    {
        public Vertex(in MeshVertex v)
            : this(v.Position, Bytes.Signed(new Vector4(v.Normal, v.Sway)),
                Bytes.Unsigned(v.Color.Vector with { W = v.Glow }), v.Paint)
        {
        }
    }

    /// <summary>A mesh's vertices and indices as the device takes them, and where each cell's runs lie in them.</summary>
    internal sealed record Layout(Vertex[] Vertices, int[] Indices, (string? Slot, Bounds Bounds, (int, int) Surface, (int, int) Shadow)[] Cells)
    {
        public static Layout Of(Mesh mesh)
        {
            var source = mesh.Vertices;
            var cells = MeshLayout.Cut(mesh);
            var runs = new List<int[]>(2 * cells.Count);
            foreach (var cell in cells)
            {
                runs.Add(cell.Indices);
                runs.Add(cell.ShadowIndices);
            }

            // Each run gets its own vertices, in the order it uses them: a software driver then shades each just once.
            // A vertex is placed in a run when the run's mark is on it; the runs are counted first, so that each array is
            // made once, at its size.
            var (placedIn, placedAt) = (new int[source.Length], new int[source.Length]);
            var vertexCount = 0;
            for (var run = 0; run < runs.Count; run++)
            {
                foreach (var index in runs[run])
                {
                    if (placedIn[index] != run + 1)
                        (placedIn[index], vertexCount) = (run + 1, vertexCount + 1);
                }
            }

            var (vertices, indices) = (new Vertex[vertexCount], new int[runs.Sum(run => run.Length)]);
            var (placed, at) = (0, 0);
            var spans = new (int, int)[runs.Count];
            for (var run = 0; run < runs.Count; run++)
            {
                spans[run] = (at, runs[run].Length);
                foreach (var index in runs[run])
                {
                    // The marks of the first pass run from 1; this one's from past the last of them.
                    if (placedIn[index] != runs.Count + run + 1)
                    {
                        (placedIn[index], placedAt[index]) = (runs.Count + run + 1, placed);
                        vertices[placed++] = new Vertex(source[index]);
                    }

                    indices[at++] = placedAt[index];
                }
            }

            return new Layout(vertices, indices, [.. cells.Select((cell, i) => (cell.Slot, cell.Bounds, spans[2 * i], spans[(2 * i) + 1]))]);
        }
    }
}
