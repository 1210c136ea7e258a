/*
 * Carries one outfit's authored name, price, icon and materials, and exposes them read-only
 * through IClotheSet.
 */
namespace Tovrenna.Services.Data;

/// <summary>An entry of "ClotheSetsCollection".</summary>
public sealed class ClotheSetData : Asset, IClotheSet
{
    /// <summary>
    /// The null! only quiets the compiler; the asset has to supply the value.
    /// </summary>
    [Authored] private string _id = null!;
    [Authored] private string _name = "";
    [Authored] private Material _baseClotheMaterial = null!;
    [Authored] private Material _secondClotheMaterial = null!;
    [Authored] private Material _baseSkinMaterial = null!;
    [Authored] private Sprite _clothIcon = null!;

    // In coins.
    [Authored] private int _price;

    public int Price => _price;
    public Sprite Sprite => _clothIcon;
    public string Id => _id;
    public string Name => _name;
    public Material BaseClotheMaterial => _baseClotheMaterial;
    public Material SecondClotheMaterial => _secondClotheMaterial;
    /// <summary>
    /// Reads _baseSkinMaterial; the interface name drops the "base".
    /// </summary>
    public Material SkinMaterial => _baseSkinMaterial;
}
