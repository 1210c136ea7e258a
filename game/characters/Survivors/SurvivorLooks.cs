namespace Tovrenna.Managements;

/// <summary>Gives each survivor a face and rags of their own, the same in every run.</summary>
public sealed class SurvivorLooks : Component
{
    [Authored] private MeshRenderer _head = null!;
    [Authored] private Look[] _looks = null!;

    public void Dress(string survivorId)
    {
        // Ids that count up take the looks in turn, so a group is always a mixed one.
        var look = _looks[survivorId.Sum(letter => letter) % _looks.Length];
        _head.Mesh = look.Head;
        RequireComponent<BodyRenderer>().Materials = look.Materials;
    }

    private sealed class Look
    {
        [Authored] public Mesh Head { get; set; } = null!;
        [Authored] public Material[] Materials { get; set; } = null!;
    }
}
