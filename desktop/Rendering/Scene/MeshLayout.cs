namespace Tovrenna.Desktop.Rendering;

/// <summary>Triangles of one slot that lie together, and are culled and drawn as one.</summary>
/// <param name="ShadowIndices">The same triangles with corners shared wherever they meet: a shadow needs no normals or colours.</param>
internal sealed record MeshCell(string? Slot, Bounds Bounds, int[] Indices, int[] ShadowIndices);

/// <summary>Arranges a mesh for drawing.</summary>
internal static class MeshLayout
{
    private const float CELL_SIZE = 6;

    // Smaller meshes cost less to draw whole than in pieces.
    private const float LARGE = 4 * CELL_SIZE;

    /// <summary>
    /// The mesh's cells, each part's in the order their first triangles come, each cell's triangles in the mesh's order.
    /// Meshes are cut while the level comes in, beside the frames that a collection would stop, so each cell's indices are
    /// counted before they are gathered, and nothing is made that is let go at once.
    /// </summary>
    public static List<MeshCell> Cut(Mesh mesh)
    {
        var isLarge = Math.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Z) > LARGE;
        var (vertices, meshIndices) = (mesh.Vertices, mesh.Indices);
        var result = new List<MeshCell>();
        var cellOf = new int[meshIndices.Length / 3];
        var counts = new List<int>();
        var cells = new Dictionary<(int, int), int>();
        var firstAt = new Dictionary<Vector3, int>();
        foreach (var part in mesh.Parts)
        {
            var (first, end) = (part.FirstIndex / 3, (part.FirstIndex + part.IndexCount) / 3);
            counts.Clear();
            cells.Clear();
            for (var triangle = first; triangle < end; triangle++)
            {
                var key = isLarge ? CellOf(vertices, meshIndices.AsSpan(triangle * 3, 3)) : default;
                if (!cells.TryGetValue(key, out var cell))
                {
                    cells[key] = cell = counts.Count;
                    counts.Add(0);
                }

                cellOf[triangle] = cell;
                counts[cell] += 3;
            }

            var gathered = counts.ConvertAll(count => new int[count]);
            var filled = new int[counts.Count];
            for (var triangle = first; triangle < end; triangle++)
            {
                var cell = cellOf[triangle];
                meshIndices.AsSpan(triangle * 3, 3).CopyTo(gathered[cell].AsSpan(filled[cell]));
                filled[cell] += 3;
            }

            foreach (var indices in gathered)
                result.Add(Gather(vertices, part.Slot, indices, firstAt));
        }

        return result;
    }

    private static (int, int) CellOf(MeshVertex[] vertices, ReadOnlySpan<int> triangle)
    {
        var center = (vertices[triangle[0]].Position + vertices[triangle[1]].Position + vertices[triangle[2]].Position) / 3;
        return ((int)MathF.Floor(center.X / CELL_SIZE), (int)MathF.Floor(center.Z / CELL_SIZE));
    }

    private static MeshCell Gather(MeshVertex[] vertices, string? slot, int[] indices, Dictionary<Vector3, int> firstAt)
    {
        firstAt.Clear();
        var bounds = new Bounds(vertices[indices[0]].Position, vertices[indices[0]].Position);
        var welded = new int[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            var position = vertices[indices[i]].Position;
            bounds = bounds.Including(position);
            welded[i] = firstAt.TryAdd(position, indices[i]) ? indices[i] : firstAt[position];
        }

        return new MeshCell(slot, bounds, indices, welded);
    }
}
