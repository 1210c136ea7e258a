/*
 * Checks how window events become the game's focus. WindowFocus hears each event of a batch in
 * turn and is then settled with the window's flags, and the outcome is read from the runtime's
 * HasFocus and from the callback for leaving. The first test runs whole batches and looks at the
 * focus they end in; the second follows one window through leaving, coming back and leaving again.
 */
using Kelvadan.Engine.Hosting;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_WindowFlags;

namespace Tovrenna.Desktop.Tests;

public sealed class WindowFocusTests
{
    /// <summary>
    /// No flag at all: neither hidden nor minimised, but without input focus either.
    /// </summary>
    private const SDL_WindowFlags NONE = 0;

    // The events of one batch, what the window system says after it, and whether the game should be running.
    [Theory]
    [InlineData(new SDL_EventType[0], SDL_WINDOW_HIDDEN, true)]
    [InlineData(new[] { SDL_EVENT_WINDOW_SHOWN, SDL_EVENT_WINDOW_FOCUS_GAINED }, SDL_WINDOW_INPUT_FOCUS, true)]
    [InlineData(new[] { SDL_EVENT_WINDOW_SHOWN, SDL_EVENT_WINDOW_MINIMIZED }, SDL_WINDOW_MINIMIZED, false)]
    [InlineData(new[] { SDL_EVENT_WINDOW_SHOWN }, NONE, false)]
    [InlineData(new[] { SDL_EVENT_WINDOW_SHOWN, SDL_EVENT_WINDOW_FOCUS_GAINED, SDL_EVENT_WINDOW_MINIMIZED },
        SDL_WINDOW_MINIMIZED | SDL_WINDOW_INPUT_FOCUS, false)]
    [InlineData(new[] { SDL_EVENT_WINDOW_SHOWN, SDL_EVENT_WINDOW_FOCUS_GAINED, SDL_EVENT_WINDOW_HIDDEN },
        SDL_WINDOW_HIDDEN | SDL_WINDOW_INPUT_FOCUS, false)]
    [InlineData(new[] { SDL_EVENT_WINDOW_SHOWN, SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED, SDL_EVENT_WINDOW_FOCUS_GAINED },
        SDL_WINDOW_INPUT_FOCUS, true)]
    public void A_window_that_is_minimised_hidden_or_never_given_focus_has_left(
        SDL_EventType[] events, SDL_WindowFlags after, bool hasFocus)
    {
        using var host = new HeadlessHost();
        // Only the resulting focus matters here, so leaving does nothing.
        var focus = new WindowFocus(host.Runtime, left: () => { });

        Array.ForEach(events, focus.Hear);
        focus.Settle(after);

        Assert.Equal(hasFocus, host.Runtime.HasFocus);
    }

    [Fact]
    public void Leaving_counts_at_once_for_the_rest_of_its_batch_and_once_however_it_is_told()
    {
        using var host = new HeadlessHost();
        var leaves = 0;
        var focus = new WindowFocus(host.Runtime, left: () => leaves++);

        focus.Hear(SDL_EVENT_WINDOW_SHOWN);
        focus.Hear(SDL_EVENT_WINDOW_MINIMIZED);
        // Focus is gone before the batch is settled, so what follows in the same batch already
        // finds it so.
        Assert.False(host.Runtime.HasFocus);
        focus.Hear(SDL_EVENT_WINDOW_FOCUS_LOST);
        focus.Settle(SDL_WINDOW_MINIMIZED);
        // Minimising, losing focus and settling all tell of the same leaving, which is counted
        // once.
        Assert.Equal(1, leaves);

        focus.Hear(SDL_EVENT_WINDOW_RESTORED);
        focus.Settle(SDL_WINDOW_INPUT_FOCUS);
        Assert.True(host.Runtime.HasFocus);
        // No event precedes this: the flags alone are enough to count a second leaving.
        focus.Settle(NONE);
        Assert.Equal(2, leaves);
    }
}
