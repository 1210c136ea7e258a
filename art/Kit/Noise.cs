namespace Tovrenna.Art.Kit;

/// <summary>Repeatable randomness tied to a place, so that a model is the same in every run.</summary>
internal static class Noise
{
    /// <summary>The millimetre cell of a point: corners in one cell count as the same corner.</summary>
    public static (int X, int Y, int Z) Cell(Vector3 p)
    {
        // The odd shift keeps round authored numbers away from the cells' borders.
        p = Vector3.Round(p * 1000 + new Vector3(.137f));
        return ((int)p.X, (int)p.Y, (int)p.Z);
    }

    /// <summary>A value from -1 to 1.</summary>
    public static float At(Vector3 p, int channel = 0)
    {
        var (x, y, z) = Cell(p);
        uint hash = (uint)((x * 73856093) ^ (y * 19349663) ^ (z * 83492791) ^ (channel * 668265263));
        hash = (hash ^ (hash >> 16)) * 0x7FEB352D;
        hash = (hash ^ (hash >> 15)) * 0x846CA68B;
        return (hash >> 8) / (float)(1 << 23) - 1;
    }

    public static Vector3 Offset(Vector3 p) => new(At(p, 1), At(p, 2), At(p, 3));
}
