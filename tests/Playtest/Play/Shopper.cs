namespace Tovrenna.Playtest;

/// <summary>Works the buildings' screens.</summary>
internal sealed class Shopper(Survey survey, Pilot pilot, Errands errands)
{
    /// <summary>The nearest building that buys goods; null before the first is ready.</summary>
    public BaseBuilding? Market => survey.Live<BaseBuilding>()
        .Where(building => building is BazaarBuilding or KitchenBuilding && Survey.RingOf(building) is not null)
        .MinBy(survey.DistanceTo);

    /// <summary>Sells all there is of these kinds, row by row.</summary>
    public void Sell(IEnumerable<Kind> kinds)
    {
        var goods = kinds.ToList();
        pilot.Note($"sell {string.Join(", ", goods)}");
        pilot.Legwork.HandOver();
        if (Market is not { } market || Visit(market) is not BazaarScreen screen)
            return;

        foreach (var icon in goods.Select(survey.Get<IBackpackService>().GetCollectableIcon))
        {
            if (Widgets<BazaarScreenItem>(screen).Find(row => Widgets<Image>(row).Exists(image => image.Sprite == icon)) is not { } row)
                continue;

            var slider = Widgets<Slider>(row)[0];
            pilot.Click(() =>
                slider.Transform.ToWorld(new Vector3(slider.Rect.Bounds.Max.X - 1, slider.Rect.Bounds.Center.Y, 0)).AsVector2());
            pilot.Click(Widgets<Button>(row)[0]);
        }

        pilot.ClosePopups();
    }

    /// <summary>Presses the button of one row, and leaves the screen open.</summary>
    public void Buy(BaseBuilding shop, string key)
    {
        pilot.Note($"buy {key}");
        pilot.Legwork.HandOver();
        if (pilot.Popup is not TaskableScreen open || open.GetScreenItem(key) is null)
            Visit(shop);
        if ((pilot.Popup as TaskableScreen)?.GetScreenItem(key) is { } row)
            pilot.Click(row.ArrowRoot);
    }

    /// <summary>The coins that the next purchase on a row costs.</summary>
    public int PriceOf(string key) => key switch
    {
        UpgradeItemKey.PLAYER_SPEED_LEVEL_ID => survey.Get<IPlayerService>().GetMoveSpeedUpgradePrice(),
        UpgradeItemKey.PLAYER_BACKPACK_CAPACITY_LEVEL_ID => survey.Get<IBackpackService>().GetCapacityUpgradePrice(),
        _ when survey.Get<IPlayerService>().IsClothPurchased(key) => 0,
        _ when Array.Find(survey.Get<ICustomizationService>().GetClotheSets(), set => set.Id == key) is { } set => set.Price,
        _ when key.Split('_') is [var weapon, var part] => survey.Get<IWeaponService>().GetUpgradeCost(weapon, part),
        _ => throw new StuckException($"nobody sells {key}."),
    };

    /// <summary>Stands in a building's ring until its screen opens; null when it does not.</summary>
    public PopupScreen? Visit(BaseBuilding building)
    {
        pilot.ClosePopups();
        var isOpen = Survey.RingOf(building) is { } ring && errands.Enter(ring.Position)
            && pilot.StandUntil(() => pilot.Popup is not null, 2 * building.RequiredStayTime);
        return isOpen ? pilot.Popup : null;
    }

    public static List<T> Widgets<T>(Component root) where T : Component =>
        root.SceneObject.GetComponentsInChildren<T>().FindAll(widget => widget.IsLive);
}
