namespace Tovrenna.Desktop.Windowing;

/// <summary>
/// Under some X11 window managers a very short click arrives twice. No finger presses again this soon after letting go,
/// so such a press is dropped, and its release with it.
/// </summary>
/// <param name="expectsEchoes">Events are stamped when they are read, so after a hitch true clicks look like echoes too.</param>
internal sealed class ClickEchoFilter(bool expectsEchoes)
{
    private const long ECHO_NANOSECONDS = 40_000_000;

    private long? _releasedAt;

    public bool IsDown { get; private set; }

    /// <summary>Whether the event changes the button's state.</summary>
    public bool Accept(bool isDown, long nanoseconds)
    {
        if (isDown == IsDown || (expectsEchoes && isDown && nanoseconds - _releasedAt < ECHO_NANOSECONDS))
            return false;
        IsDown = isDown;
        _releasedAt = isDown ? null : nanoseconds;
        return true;
    }

    public void LetGo() => IsDown = false;
}
