namespace Tovrenna.Art.Island;

public enum Soil
{
    Grass,
    Sand,
    Beach,
    Shallows,
}

/// <summary>Strews small things that nobody bumps into over a rectangle, off the paths, the same way in every run.</summary>
public sealed class Scatter : Component
{
    private const int TRIES_EACH = 40;

    [Authored] private IslandMap _map = null!;

    // Opposite (x, z) corners.
    [Authored] private Vector2 _from;
    [Authored] private Vector2 _to;

    [Authored] private Sowing[] _sowings = [];

    protected override void OnCreated()
    {
        // In plain loops: the level is set up in one frame, and each query over vectors would be code of its own to compile
        // then, on the main thread.
        var random = new Random((int)((_from.X * 1000) + _from.Y));
        foreach (var sowing in _sowings)
        {
            for (int tries = 0, index = 0; tries < sowing.Count * TRIES_EACH && index < sowing.Count; tries++)
            {
                var spot = Vector2.Lerp(_from, _to, new Vector2(random.NextSingle(), random.NextSingle()));
                if (!Suits(spot, sowing.On))
                    continue;

                var mesh = sowing.Meshes[index++ % sowing.Meshes.Length];
                var thing = new SceneObject(mesh.AssetName, Transform);
                thing.Transform.Position = spot.AtHeight(sowing.On == Soil.Shallows ? 0.03f : 0);
                thing.Transform.Rotation = Rotations.Yaw(random.Next(360));
                thing.Transform.LocalScale = new Vector3(sowing.Scale * float.Lerp(0.8f, 1.2f, random.NextSingle()));
                thing.AddComponent(new MeshRenderer { Mesh = mesh, CastsShadow = sowing.CastsShadow });
            }
        }
    }

    private bool Suits(Vector2 point, Soil soil) => _map.TrailAt(point) < -0.7f && soil switch
    {
        Soil.Grass => _map.GrassAt(point) > 0.6f,
        Soil.Sand => _map.GrassAt(point) < -0.6f && _map.Land[point] > 2,
        Soil.Beach => _map.GrassAt(point) < -0.3f && _map.Land[point] is > 0.7f and < 2.5f,
        _ => _map.Land[point] is < -0.8f and > -3,
    };

    private sealed class Sowing
    {
        [Authored] public Mesh[] Meshes { get; set; } = null!;
        [Authored] public Soil On { get; set; }
        [Authored] public int Count { get; set; }
        [Authored] public float Scale { get; set; } = 1;
        [Authored] public bool CastsShadow { get; set; }
    }
}
