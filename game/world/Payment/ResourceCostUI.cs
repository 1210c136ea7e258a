/*
 * Keeps price rows in step with a debt, held in a dictionary by resource id. An update either
 * fills the row that RowOf finds or fetches, or has RemoveRow return it to the pool once nothing
 * is owed. Initialize must supply the pool before the first update.
 */
namespace Tovrenna.UI;

/// <summary>The label of a cost point: one pooled row for each resource still owed.</summary>
public sealed class ResourceCostUI : Behaviour, IDisposable
{
    private readonly Dictionary<string, CostInfoObject> _costObjects = [];

    [Authored] private Transform _costObjectsParent = null!;

    // The square drawn on the ground under the label.
    [Authored] private MeshRenderer? _pad;

    private IPool _pool = null!;

    public MeshRenderer? Pad => _pad;

    public bool Activation
    {
        set => SceneObject.SetActive(value);
    }

    public void Initialize(IPool pool) => _pool = pool;

    public void SetupPosition(Transform parent)
    {
        Transform.SetParentAndResetScale(parent);
        Transform.LocalPosition = Vector3.Zero;
    }

    public void UpdateUiAndAreaCollider(IResourceInfo item)
    {
        if (item.IsEmpty)
            RemoveRow(item.Id);
        else
            RowOf(item.Id).SetData(item);
    }

    public void CheckPopulation(int populationNeed, int population)
    {
        // A need of 0 is met from the start and gets no row; a need of 5 shows one until the fifth
        // survivor.
        if (population < populationNeed)
            RowOf(CostInfoObject.POPULATION_ID).SetPopulationData(populationNeed, population);
        else
            RemoveRow(CostInfoObject.POPULATION_ID);
    }

    /// <summary>Not supported: a label is given back to its pool.</summary>
    public void Dispose() => throw new NotImplementedException();

    private CostInfoObject RowOf(string id)
    {
        if (_costObjects.TryGetValue(id, out var row))
            return row;
        // Storing the row makes later updates reuse it instead of taking another from the pool.
        _costObjects[id] = row = _pool.GetGameBehavior<CostInfoObject>(CostInfoObject.POOL_NAME)!;
        row.SetParent(_costObjectsParent);
        return row;
    }

    private void RemoveRow(string id)
    {
        // An id without a row is passed over, so a settled debt can be reported repeatedly.
        if (_costObjects.Remove(id, out var row))
            _pool.AddGameBehavior(row);
    }
}
