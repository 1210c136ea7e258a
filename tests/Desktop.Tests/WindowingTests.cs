/*
 * Feeds made-up clock readings and display sizes to the desktop host's timing and sizing code and
 * checks the answers. The click filter and the frame pacer judge each call by earlier ones, so
 * times must be fed in order. The window size comes from a static call on its arguments.
 */
namespace Tovrenna.Desktop.Tests;

public sealed class WindowingTests
{
    [Theory]
    [InlineData(new[] { 0, 0, 1, 1 }, "DU")]
    [InlineData(new[] { 0, 0, 0, 0, 200, 200, 222, 222 }, "DUDU")]
    [InlineData(new[] { 0, 40, 90, 130 }, "DUDU")]
    public void An_echo_is_dropped_but_a_fast_double_click_is_not(int[] milliseconds, string delivered)
    {
        var filter = new ClickEchoFilter(expectsEchoes: true);

        // Even entries are presses, odd ones releases. Where is lazy and the filter keeps state,
        // so this may be enumerated once only.
        var accepted = milliseconds.Index().Where(e => filter.Accept(isDown: e.Index % 2 == 0, e.Item * 1_000_000L));

        Assert.Equal(delivered, string.Concat(accepted.Select(e => e.Index % 2 == 0 ? 'D' : 'U')));
    }

    [Fact]
    public void The_pacer_makes_up_for_oversleeping_but_not_for_a_hitch_or_a_pause()
    {
        var pacer = new FramePacer();
        (double Seconds, double Sleep) Frame(int start, int end) =>
            (pacer.BeginFrame(TimeSpan.FromMilliseconds(start)), pacer.EndFrame(TimeSpan.FromMilliseconds(end), 50).TotalMilliseconds);

        Assert.Equal((0, 15), Frame(1000, 1005));
        // At 50 frames a second a frame lasts 20 ms. This one began 2 ms late, so it sleeps until
        // 1040, not 1042: 13 ms from 1027.
        Assert.Equal((0.022, 13), Frame(1022, 1027));
        Assert.Equal((0.018, 0), Frame(1040, 1500));
        Assert.Equal((0.46, 15), Frame(1500, 1505));
        pacer.Pause();
        Assert.Equal((0, 15), Frame(9000, 9005));
    }

    [Theory]
    [InlineData(1, 1440, 540, 960)]
    [InlineData(2, 2160, 1080, 1920)]
    [InlineData(1, 768, 405, 720)]
    [InlineData(1.5f, 1032, 540, 960)]
    [InlineData(0, int.MaxValue, 540, 960)]
    public void The_first_window_keeps_its_shape_and_fits_the_display(float scale, int usableHeight, int width, int height) =>
        Assert.Equal(new Size(width, height), GlWindow.FirstSize(scale, usableHeight));
}
