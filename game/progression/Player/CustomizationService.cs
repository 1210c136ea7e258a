/*
 * Holds the clothe sets found in the collection that Initialization requires, and broadcasts the
 * set's and wearer's ids when a set changes.
 */
namespace Tovrenna.Services.Core;

/// <inheritdoc cref="ICustomizationService"/>
public sealed class CustomizationService(IEvent eventBus) : ICustomizationService
{
    private DataCollection _clotheSetsData = null!;
    private IClotheSet[] _clotheSets = [];

    public void Initialization(IVariableDatabase variables)
    {
        _clotheSetsData = variables.Require<DataCollection>(VariableKey.ClotheSetsCollection);
        _clotheSets = FillClotheSets();
    }

    /// <summary>
    /// The id is tested inside the predicate, so a null or empty id matches the first element; an
    /// unknown id gives null.
    /// </summary>
    public IClotheSet? GetClotheSetData(string? setId) =>
        Array.Find(_clotheSets, set => string.IsNullOrEmpty(setId) || set.Id == setId);

    public void OnClotheSetChanged(IClotheSet set, ICustomizable customizable) =>
        eventBus.BroadcastEvent(EEventType.OnClotheSetChanged, set.Id, customizable.Id);

    public IClotheSet[] GetClotheSets() => _clotheSets;

    private IClotheSet[] FillClotheSets() => [.. _clotheSetsData.OfType<IClotheSet>()];
}
