namespace Tovrenna.Playtest;

/// <summary>Knows where each kind of goods comes from, and runs the next errand toward having more of it.</summary>
internal sealed class Supplies(Survey survey, Errands errands, Shopper shopper)
{
    // What lies ready is worth this much more walking than what has to be worked for.
    private const float READY_BONUS = 6;
    private const float PILE_BONUS = 16;

    // A source this far off counts as half as good as one at hand.
    private const float FAR = 10;

    // Nobody runs to and fro with less than this.
    private const int SMALLEST_LOAD = 8;

    /// <param name="spend">Offered the cargo first when the backpack is in the way; false if it has no use for it.</param>
    public void Obtain(Kind kind, int missing, Func<bool>? spend = null)
    {
        if (!survey.HasRoomFor(kind) || IsCramped(kind, missing))
            MakeRoom(kind, spend);
        else if (survey.IsHeavy(kind))
            Gather(kind);
        else if (survey.NearestPickup(found => found == kind, PILE_BONUS) is { } pickup && !IsBeingMade(pickup))
            errands.Collect(pickup);
        else if (kind == Kind.Coin)
            Earn(missing);
        else
            Make(kind, missing, spend);
    }

    /// <summary>Has a workstation make the kind.</summary>
    public void Make(Kind kind, int missing, Func<bool>? spend = null)
    {
        if (survey.NearestStation(kind) is not { } station)
            return;

        var (input, batch) = station.Input;
        var lacking = station.InputFor(missing) - survey.Held(input);
        if (IsCramped(input, lacking))
            MakeRoom(input, spend);
        else if (lacking > 0 && (survey.HasRoomFor(input) || survey.Held(input) < batch))
            Obtain(input, lacking, spend);
        else if (station.InputFor(missing) == 0
            && station.OutputPile.SceneObject.GetComponentInChildren<CollectableItem>() is { } made)
            errands.Collect(made);
        else
            errands.Exchange(station, missing);
    }

    /// <summary>Picks up, strikes or hunts, whichever is nearest.</summary>
    public void Gather(Kind kind)
    {
        var (pickup, source) = (survey.NearestPickup(found => found == kind), SourceOf(kind));
        if (pickup is not null
            && survey.DistanceTo(pickup) - (pickup.IsInStore ? PILE_BONUS : READY_BONUS) < survey.DistanceTo(source))
            errands.Collect(pickup);
        else if (source is ResourceGeneratorItem generator)
            errands.Strike(generator);
        else if (source is not null)
            errands.Hunt();
    }

    public void MakeRoom(Kind wanted, Func<bool>? spend = null)
    {
        if (spend?.Invoke() == true)
            return;
        var unwanted = survey.Cargo.Where(kind => kind != wanted).ToList();
        shopper.Sell(unwanted.Count > 0 ? unwanted : survey.Cargo);
    }

    private void Earn(int missing)
    {
        if (survey.Room == 0 || survey.Cargo.Sum(kind => survey.Held(kind) * survey.PriceOf(kind)) >= missing)
            shopper.Sell(survey.Cargo);
        else
            Gather(Enum.GetValues<Kind>().Where(kind => kind != Kind.None && survey.IsHeavy(kind)).MaxBy(Yield));
    }

    private bool IsCramped(Kind kind, int missing) =>
        survey.IsHeavy(kind) && missing > survey.Room && survey.Room + survey.Held(kind) < SMALLEST_LOAD;

    private float Yield(Kind kind) => survey.PriceOf(kind) / (FAR + survey.DistanceTo(SourceOf(kind)));

    private Component? SourceOf(Kind kind) => kind == Kind.Meat
        ? survey.NearestHuntingGround()
        : survey.NearestGenerator(generator => generator.TargetCollectableType == kind);

    private static bool IsBeingMade(CollectableItem item) =>
        item.ItemType != Kind.Coin && item.SceneObject.GetComponentInParent<WorkstationOutput>() is not null;
}
