/*
 * Builds one row for each clothe set when the screen is initialized and keeps them, so later
 * showings only refresh them. The rows report back through OnSelectedChanged, both when a set is
 * tried on and when it is chosen. Which set is worn is looked up from the player service each time
 * and not stored here.
 */
namespace Tovrenna.UI;

/// <summary>Sells every clothe set, and lets the player try one on a model first.</summary>
public sealed class ClothingStoreScreen : TaskableScreen
{
    public const string SCREEN_NAME = "ClothingStoreScreen";

    private readonly List<ClothingStoreScreenItem> _clothingStoreScreenItems = [];

    [Authored] private BodyRenderer _3dPlayerBody = null!;

    public override string ScreenName => SCREEN_NAME;

    private IPool Pool { get; set; } = null!;
    private ICustomizationService CustomizationService { get; set; } = null!;
    private IPlayerService PlayerService { get; set; } = null!;
    private ICurrencyService CurrencyService { get; set; } = null!;
    private IToastNotificationService ToastNotificationService { get; set; } = null!;

    // A player who has never chosen has no saved id, and wears the first set.
    private IClotheSet? WornSet => CustomizationService.GetClotheSetData(PlayerService.CurrentPlayerClothId);

    public override void OnInitialized()
    {
        base.OnInitialized();
        foreach (var set in CustomizationService.GetClotheSets())
        {
            var row = Pool.GetGameBehavior<ClothingStoreScreenItem>(ClothingStoreScreenItem.POOL_NAME)!;
            row.Initialization(ItemsRoot, PlayerService, CurrencyService, ToastNotificationService, OnSelectedChanged);
            // The set has to be in place before OnSelectedChanged refreshes the row, which
            // compares its id with the worn one.
            row.SetData(set);
            Rows.Add(set.Id, row);
            _clothingStoreScreenItems.Add(row);
        }
    }

    public override void OnShow(Action? onClose, bool showAnimation)
    {
        base.OnShow(onClose, showAnimation);
        // Dresses the model in the worn set again, so a set that was only tried on does not linger
        // from the last visit.
        OnSelectedChanged(WornSet);
        AnnounceOpened();
    }

    /// <summary>
    /// The rows are marked by the worn set, but the model wears the set passed in. If A is worn and
    /// B is tried on, A stays marked while the model shows B. With null the model is left as it is.
    /// </summary>
    private void OnSelectedChanged(IClotheSet? set)
    {
        foreach (var row in _clothingStoreScreenItems)
            row.Refresh(WornSet);
        if (set is not null)
            _3dPlayerBody.Materials = [set.SecondClotheMaterial, set.BaseClotheMaterial, set.SkinMaterial];
    }
}
