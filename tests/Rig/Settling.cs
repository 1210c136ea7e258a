namespace Tovrenna.Rig;

/// <summary>Brings the running game to the finished island without playing there.</summary>
public static class Settling
{
    /// <summary>Settles every price without a payment, then gives the survivors the seconds to take up their posts.</summary>
    public static void BuildEverything(this GameRig game, double settle)
    {
        foreach (var part in game.FindAll<PartSection>().Where(part => !part.Transform.Find("Props")!.SceneObject.IsActive))
            part.OnReadyForUpgrade();
        foreach (var area in game.FindAll<AreaSection>())
            area.Setup(isCostPaid: true);
        foreach (var corridor in game.FindAll<Corridor>())
            corridor.Activate();
        foreach (var building in game.FindAll<BaseBuilding>())
            game.Get<IUpgradeService>().OnItemActivated(building.Id);
        game.Run(1);
        foreach (var owner in game.FindAll<IResourceUpgradable>().Where(owner => owner is BaseBuilding or SurvivorSpawnPoint))
            owner.OnReadyForUpgrade();
        game.Run(settle);
    }
}
