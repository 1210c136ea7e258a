/*
 * Shows an icon beside a text and is reused through a pool. SetData and SetPopulationData both end
 * in Show, which finds the sprite by id, so Initialize must have fetched the database before
 * either is called.
 */
namespace Tovrenna.UI;

/// <summary>One row of a price label: an icon and an amount.</summary>
public sealed class CostInfoObject : Behaviour, IPoolable, IInitializable
{
    public const string POOL_NAME = "CostInfoObject";
    public const string RESOURCE_ICON_SUFFIX = "_HUD";
    public const string POPULATION_ID = "Population";

    [Authored] private Image _resourceIcon = null!;
    [Authored] private Label _costAmount = null!;

    private ISpriteDatabase _spriteDatabase = null!;

    public string PoolName => POOL_NAME;

    public void Initialize(IServiceProvider serviceProvider) => _spriteDatabase = serviceProvider.Require<ISpriteDatabase>();

    public void SetData(IResourceInfo info) => Show(info.Id, info.Amount.ToCachNumberString(false));

    /// <summary>
    /// The need comes first as an argument but last on screen: a need of 5 with 3 present reads
    /// 3/5.
    /// </summary>
    public void SetPopulationData(int populationNeed, int population) => Show(POPULATION_ID, $"{population}/{populationNeed}");

    public void SetParent(Transform parent)
    {
        Transform.SetParentAndResetScale(parent);
        Transform.LocalPosition = Vector3.Zero;
    }

    public void OnPopOut()
    {
    }

    /// <summary>
    /// Detaches the row, so that it doesn't stay under the label it served.
    /// </summary>
    public void OnPushBack() => Transform.SetParent(null);

    private void Show(string id, string amount)
    {
        _resourceIcon.Sprite = _spriteDatabase.GetPersistSprite(id + RESOURCE_ICON_SUFFIX);
        _costAmount.Text = amount;
    }
}
