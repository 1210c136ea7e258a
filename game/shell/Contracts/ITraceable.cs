namespace Tovrenna.Services.Abstraction;

/// <summary>Anything with a world position that a camera, an arrow, a path or a worker can aim at.</summary>
public interface ITraceable
{
    Vector3 Position { get; }
}
