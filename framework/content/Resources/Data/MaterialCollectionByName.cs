namespace ResourceDomain.Data;

/// <summary>Authored materials under names that the collection gives them.</summary>
public sealed class MaterialCollectionByName() : LookUpCollection("material")
{
    [Authored] private MaterialData[] _materialItems = [];

    public int ItemCount => _materialItems.Length;

    public MaterialData? this[int index] => ItemAt(_materialItems, index);

    public Material? this[string materialName] => ItemWhere(_materialItems, item => item.MaterialName == materialName)?.Material;
}

/// <summary>A material and the name it is asked for by.</summary>
public sealed class MaterialData
{
    [Authored] private string _materialName = null!;
    [Authored] private Material _material = null!;

    public string MaterialName => _materialName;
    public Material Material => _material;
}
