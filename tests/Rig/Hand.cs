namespace Tovrenna.Rig;

/// <summary>Plays the game as a person does: with nothing but the mouse and the keys.</summary>
public sealed class Hand(GameRig game)
{
    // Window points; well past the joystick's full strength.
    private const float FULL_DRAG = 120;

    // A corner this near counts as turned.
    private const float CORNER_REACH = 0.3f;

    private readonly List<Vector2> _path = [];
    private Vector2? _pressedAt;
    private Vector2 _position;

    private InputSystem Input => game.Runtime.Input;

    /// <summary>Holds a drag that points along a direction in the world. It takes effect in the next frame.</summary>
    public void Steer(Vector3 direction, float strength = 1)
    {
        if (_pressedAt is not { } origin)
        {
            _pressedAt = origin = game.Runtime.ScreenSize * new Vector2(0.5f, 0.4f);
            Input.QueueMouse(origin, true);
        }

        // The camera looks toward -z, so right on the screen is -x and up is -z.
        _position = origin - (direction.XZ().Normalized() * FULL_DRAG * strength);
        Input.QueueMouse(_position, true);
    }

    /// <summary>Lets go, and runs the frame in which the game hears of it.</summary>
    public void Release()
    {
        if (_pressedAt is null)
            return;
        _pressedAt = null;
        Input.QueueMouse(_position, false);
        game.Step();
    }

    /// <summary>Drags the player round whatever is in the way until it stands near the point, then lets go.</summary>
    public void WalkTo(Vector3 point, float within = 0.4f, double seconds = 60)
    {
        if (!TryWalkTo(point, within, seconds))
            throw new RigException($"The player did not reach {point} within {seconds} s, and stands at {game.Player}.");
    }

    /// <param name="until">Ends the walk early, as a success.</param>
    public bool TryWalkTo(Vector3 point, float within = 0.4f, double seconds = 60, Func<bool>? until = null)
    {
        var hasArrived = game.TryRunUntil(() =>
        {
            if (Vector2.Distance(game.Player.XZ(), point.XZ()) <= within || until?.Invoke() == true)
                return true;
            SteerToward(point);
            return false;
        }, seconds);
        Release();
        return hasArrived;
    }

    /// <summary>Holds a drag along the first stretch of the way to the point.</summary>
    public void SteerToward(Vector3 point)
    {
        var player = game.Player;
        game.Runtime.Navigation.FindPath(player, point, _path);
        var corner = _path.FirstOrDefault(corner => Vector2.Distance(corner, player.XZ()) > CORNER_REACH, point.XZ());
        Steer(corner.AtHeight() - player);
    }

    /// <summary>Clicks the middle of a screen widget, whatever lies on top of it there.</summary>
    public void Click(Component widget) => ClickAt(CenterOf(widget));

    public void ClickAt(Vector2 point)
    {
        Release();
        Input.QueueMouse(point, true);
        game.Step();
        Input.QueueMouse(point, false);
        game.Step();
    }

    public void PressKey(Key key)
    {
        Input.QueueKey(key, true);
        game.Step();
        Input.QueueKey(key, false);
        game.Step();
    }

    public static Vector2 CenterOf(Component widget) =>
        widget.Transform.ToWorld(new Vector3(widget.RequireComponent<WidgetRect>().Bounds.Center, 0)).AsVector2();

    /// <summary>A new run starts with nothing held.</summary>
    internal void Forget() => _pressedAt = null;
}
