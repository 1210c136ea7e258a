namespace Tovrenna.Playtest;

/// <summary>
/// What the walking of one mission was for: toward the mission's goal, or away from it to fetch what a price or a purchase
/// asks for and the player has not got. A trip is one outing to strike or hunt for it, ended by handing something over.
/// </summary>
internal sealed class Legwork
{
    private bool _isFetching;
    private bool _isOut;

    public int Trips { get; private set; }

    /// <summary>Seconds walked to fetch.</summary>
    public double FetchWalk { get; private set; }

    /// <summary>Seconds walked toward the goal itself.</summary>
    public double GoalWalk { get; private set; }

    /// <summary>The errands from now on serve the goal.</summary>
    public void Pursue() => (_isFetching, _isOut) = (false, false);

    /// <summary>The errands from now on fetch.</summary>
    public void Fetch() => _isFetching = true;

    /// <summary>A blow or a shot for goods; the first of an outing starts a trip.</summary>
    public void Gather()
    {
        if (_isFetching && !_isOut)
            Trips++;
        _isOut = _isFetching;
    }

    /// <summary>Goods paid, sold or fed to a workstation: the outing is over.</summary>
    public void HandOver() => _isOut = false;

    public void Walked(double seconds)
    {
        if (_isFetching)
            FetchWalk += seconds;
        else
            GoalWalk += seconds;
    }

    /// <summary>Starts the count of the next mission.</summary>
    public void Clear() => (_isFetching, _isOut, Trips, FetchWalk, GoalWalk) = (false, false, 0, 0, 0);
}
