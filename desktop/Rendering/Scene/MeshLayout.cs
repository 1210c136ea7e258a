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

    public static IEnumerable<MeshCell> Cut(Mesh mesh)
    {
        var isLarge = Math.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Z) > LARGE;
        foreach (var part in mesh.Parts)
        {
            var cells = new Dictionary<(int, int), List<int>>();
            for (var first = part.FirstIndex; first < part.FirstIndex + part.IndexCount; first += 3)
            {
                var triangle = mesh.Indices.AsSpan(first, 3);
                var key = isLarge ? CellOf(mesh.Vertices, triangle) : default;
                if (!cells.TryGetValue(key, out var indices))
                    cells[key] = indices = [];
                indices.AddRange(triangle);
            }

            foreach (var indices in cells.Values)
                yield return Gather(mesh.Vertices, part.Slot, [.. indices]);
        }
    }

    private static (int, int) CellOf(MeshVertex[] vertices, ReadOnlySpan<int> triangle)
    {
        var center = (vertices[triangle[0]].Position + vertices[triangle[1]].Position + vertices[triangle[2]].Position) / 3;
        return ((int)MathF.Floor(center.X / CELL_SIZE), (int)MathF.Floor(center.Z / CELL_SIZE));
    }

    private static MeshCell Gather(MeshVertex[] vertices, string? slot, int[] indices)
    {
        var bounds = new Bounds(vertices[indices[0]].Position, vertices[indices[0]].Position);
        var firstAt = new Dictionary<Vector3, int>();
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
