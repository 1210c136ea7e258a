namespace Tovrenna.Services.Data;

/// <summary>An entry of "AnimalsCollection".</summary>
public sealed class AnimalData : Asset, IAnimalData
{
    [Authored] private EAnimalType _animalTypel;

    // The pool that the animal comes from.
    [Authored] private string _prefabName = null!;

    [Authored] private int _maxHealth;

    // Pieces of meat that it drops.
    [Authored] private int _generatedResourceCount;

    [Authored] private float _patrollingSpeed;
    [Authored] private float _evadingSpeed;
    [Authored] private float _patrollingRadius;

    // The weapons and tools that can strike it.
    [Authored] private List<string> _targetToolId = [];

    public EAnimalType AnimalType => _animalTypel;
    public string PrefabName => _prefabName;
    public int GeneratedResourceCount => _generatedResourceCount;
    public int MaxHealth => _maxHealth;
    public float PatrollingSpeed => _patrollingSpeed;
    public float EvadingSpeed => _evadingSpeed;
    public float PatrollingRadius => _patrollingRadius;
    public IReadOnlyList<string> TargetToolId => _targetToolId;
}
