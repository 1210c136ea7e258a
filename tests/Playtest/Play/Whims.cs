/*
 * Gives a playtest its random detours. Indulge waits until the pilot's clock reaches _nextAt,
 * picks one of the listed actions at equal odds, has the pilot try it and then sets the next due
 * time; Fidget keeps no time and merely rolls dice on each call. Both end in the same pointer, key
 * and walking helpers. Each choice draws from the one Random passed in, so adding or reordering a
 * draw shifts the choices after it.
 */
namespace Tovrenna.Playtest;

/// <summary>What a curious player does instead of the mission: anything that the game allows, at the wrong time.</summary>
internal sealed class Whims(GameRig game, Random random, Survey survey, Pilot pilot, Errands errands, Shopper shopper)
{
    // The most seconds of purposeful play between two whims.
    private const double ATTENTION_SPAN = 70;

    // Things further off than this do not catch the eye.
    private const float SIGHT = 45;

    private double _nextAt;

    /// <summary>Follows a whim, when one is due.</summary>
    public bool Indulge()
    {
        if (pilot.Now < _nextAt)
            return false;

        var whim = Pick<Action>([OpenChest, PayEarly, Hoard, SellEverything, Browse, Roam, PressAround])!;
        pilot.Note($"whim: {whim.Method.Name}");
        pilot.Try(whim);
        // Counted from the end of the whim, as Now is read again: at 100 with a draw of 0.5, the
        // next is due at 135.
        _nextAt = pilot.Now + random.NextDouble() * ATTENTION_SPAN;
        return true;
    }

    /// <summary>Now and then drags or presses while a scene plays.</summary>
    public bool Fidget()
    {
        if (random.Next(3) > 0)
            return false;

        if (random.Next(2) == 0)
            PressAround();
        else
            Drift(random.NextDouble() * 2);
        return true;
    }

    private void OpenChest()
    {
        if (PickInSight(survey.Live<ChestItem>().Where(chest => chest.ActiveTriggerSection)) is { } chest)
            errands.Open(chest);
    }

    private void PayEarly()
    {
        if (PickInSight(survey.Pads) is { } pad)
            errands.Pay(pad);
    }

    private void Hoard()
    {
        // Null when nothing suitable is in sight or reach; then no generator matches below and
        // only pickups are taken.
        var kind = PickInSight(survey.Live<ResourceGeneratorItem>())?.TargetCollectableType;
        // The limit of 30 ends the loop even if nothing is found and the backpack never fills.
        for (var turn = 0; turn < 30 && survey.Room > 0; turn++)
        {
            if (survey.NearestPickup(_ => true, 5) is { } item)
                errands.Collect(item);
            else if (survey.NearestGenerator(generator => generator.TargetCollectableType == kind) is { } generator)
                errands.Strike(generator);
        }
    }

    private void SellEverything()
    {
        // A missing market counts as float.MaxValue away, so the first test also keeps null from
        // Visit.
        if (survey.DistanceTo(shopper.Market) > SIGHT || shopper.Visit(shopper.Market!) is not { } screen)
            return;

        var buttons = Shopper.Widgets<Button>(screen);
        if (buttons.Find(button => Shopper.Widgets<Label>(button).Exists(label => label.Text == "Sell all")) is { } sellAll)
            pilot.Click(sellAll);
        game.Hand.PressKey(Key.Escape);
    }

    private void Browse()
    {
        var shops = survey.Live<BaseBuilding>().Where(building => Survey.RingOf(building) is not null);
        if (PickInSight(shops) is not { } shop || shopper.Visit(shop) is not { } screen)
            return;

        // The popup is checked before each click, since a click may close or replace the screen.
        for (var clicks = 0; clicks < 4 && pilot.Popup == screen; clicks++)
            pilot.Click(Pick(Shopper.Widgets<Control>(screen))!);
    }

    private void Roam() => Drift(8);

    private void PressAround()
    {
        if (random.Next(2) == 0)
            game.Hand.PressKey(Key.Escape);
        if (Pick([.. survey.Live<Button>()]) is { } button)
            game.Hand.Click(button);
        game.Hand.ClickAt(game.Runtime.ScreenSize * new Vector2(random.NextSingle(), random.NextSingle()));
    }

    private void Drift(double seconds)
    {
        var heading = Rotations.Yaw(random.Next(360)).Rotate(Vector3.UnitZ);
        // The target is worked out afresh from the player's place, so it stays one unit ahead
        // however far the walk goes.
        pilot.Push(() => survey.Player + heading, 1, () => false, seconds);
    }

    /// <summary>
    /// Reach is tested only for the one thing picked, so the result is null if that one can't be
    /// walked to, even when others can.
    /// </summary>
    private T? PickInSight<T>(IEnumerable<T> things) where T : Component =>
        Pick([.. things.Where(thing => survey.DistanceTo(thing) < SIGHT)]) is { } thing
            && survey.CanReach(thing.Transform.Position, 4) ? thing : null;

    private T? Pick<T>(List<T> things) where T : class => things.Count == 0 ? null : things[random.Next(things.Count)];
}
