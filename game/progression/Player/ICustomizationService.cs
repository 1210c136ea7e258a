namespace Tovrenna.Services.Abstraction;

/// <summary>Serves the authored clothe sets.</summary>
public interface ICustomizationService
{
    /// <summary>The set of that id; with no id, the first.</summary>
    IClotheSet? GetClotheSetData(string? setId);

    void OnClotheSetChanged(IClotheSet set, ICustomizable customizable);
    IClotheSet[] GetClotheSets();
}
