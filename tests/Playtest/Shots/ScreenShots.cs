/*
 * Plays one game from launch through its splash, dialogue and first steps, then opens popups in
 * turn, adding pictures of each state to the album. The static entry makes the rig, and the steps
 * after it share that one running game, so their order matters: each starts from where the one
 * before left it.
 */
namespace Tovrenna.Playtest;

/// <summary>Photographs each screen over the game's first minute, in a tall and in a wide window.</summary>
internal sealed class ScreenShots(GameRig game, Album album, Photographer photographer)
{
    private const string STEM = "screen-";

    /// <summary>
    /// The last size stays set after each screen, so walking and key presses happen in the tall
    /// window.
    /// </summary>
    private static readonly (string Name, Vector2 Size)[] Windows = [("wide", new(1280, 720)), ("tall", new(540, 960))];

    public static void Save(Album album, Photographer photographer)
    {
        // Asked before the rig is made, so that an album wanting none of these costs no run.
        if (!album.WantsSome(STEM))
            return;
        using var game = new GameRig([]);
        new ScreenShots(game, album, photographer).SaveAll();
    }

    private void SaveAll()
    {
        game.Launch();
        Save("splash");
        game.RunUntil(() => IsShown<DialogueScreenItem>());
        game.Run(1.5);
        Save("dialogue");
        game.RunUntil(() => IsShown<TouchToMoveScreen>());
        game.Run(1);
        Save("touch-to-move");
        game.Hand.WalkTo(game.Player + Vector3.UnitX);

        GiveGoods();
        Save("hud");
        game.Get<IToastNotificationService>().ShowToast(Toast.ITEM_NEEDED("Wood"), "Wood", Toast.LIFE_TIME);
        game.Run(0.6);
        Save("toast");
        // The toast has already had 0.6 s, so this outlasts it and keeps it out of the popups'
        // pictures.
        game.Run(Toast.LIFE_TIME);

        var (screens, weapons) = (game.Get<IUserInterfaceService>(), game.Get<IWeaponService>());
        SavePopup("achievement", () => screens.ShowAchievementScreen(weapons.GetWeaponIcon("Bow"), weapons.GetWeaponDescription("Bow")));
        SavePopup("bazaar", screens.ShowBazaarScreen);
        SavePopup("clothing-store", screens.ShowClothesShopScreen);
        SavePopup("main-hall", screens.ShowMainHallScreen);
        SavePopup("pickaxe-smith", screens.ShowPickaxeSmithScreen);
        SavePopup("spear-smith", () => screens.ShowSpearSmithScreen(SpearSmithBuilding.SPEAR_ID));
    }

    private bool IsShown<T>() where T : Component => game.FindAll<T>().Exists(widget => widget.IsLive);

    private void GiveGoods()
    {
        game.Get<ICurrencyService>().AddCoin(120);
        foreach (var kind in (Kind[])[Kind.Wood, Kind.Wood, Kind.Stone, Kind.Meat])
            game.Get<IResourceGeneratorService>().GetNewCollectableItem(kind, game.Player, Quaternion.Identity);
        game.Run(3);
    }

    private void SavePopup(string name, Action open)
    {
        open();
        game.Run(1.5);
        Save(name);
        // Closes the popup and leaves a second for it to go, so that the next opens over the plain
        // game.
        game.Hand.PressKey(Key.Escape);
        game.Run(1);
    }

    private void Save(string screen)
    {
        foreach (var (window, size) in Windows)
        {
            game.Runtime.ScreenSize = size;
            // Lets the game lay itself out at the new size. These frames run even for unwanted
            // names, so the game's course does not depend on the album's choice.
            game.Step(2);
            var name = $"{STEM}{screen}-{window}";
            if (album.Wants(name))
                album.Add(name, photographer.Take(game.Runtime));
        }
    }
}
