using System.Numerics;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Services;

public class SponsorAdTests
{
    const int SECONDS = 2;
    const int TICKS_PER_SECOND = 50;
    // the close button's centre on a 1100 x 740 screen: the panel is centred, the button 120 units below its middle
    static readonly Vector2 ClosePixels = new(550, 250);

    sealed class SponsorGame : IDisposable
    {
        readonly string dir = Path.Combine(Path.GetTempPath(), "korvane-sponsor-" + Guid.NewGuid().ToString("N"));
        public readonly HeadlessHost host;
        public readonly SponsorAdService sponsor;
        public readonly List<bool> answers = new();

        public SponsorGame()
        {
            host = new HeadlessHost(dir);
            sponsor = new SponsorAdService(host.inputGate, SECONDS);
            host.services.ads = sponsor;
            host.Boot();
            Assert.True(host.Until(() => AdsManager.IsRewardedReady, 5));
        }

        public void Click(Vector2 pixels)
        {
            host.ClickPixels(pixels);
        }

        public void Dispose()
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_sponsor_screen_covers_everything_counts_down_then_pays_out_when_closed()
    {
        using var g = new SponsorGame();
        AdsManager.ShowRewarded(g.answers.Add);
        g.host.Step(draw: true);
        Assert.True(g.sponsor.IsShowing);
        int top = 0;
        foreach (var it in g.host.drawList.Items) top = Math.Max(top, it.order);
        Assert.Equal(SponsorAdService.SPONSOR_CANVAS_ORDER, top);

        int touchFrame = g.host.game.touchFrame;
        g.Click(ClosePixels); // during the countdown there is no close button, and the game sees nothing
        Assert.True(g.sponsor.IsShowing);
        Assert.Equal(touchFrame, g.host.game.touchFrame);

        g.host.Run(SECONDS * TICKS_PER_SECOND);
        Assert.True(g.sponsor.CloseButtonShown);
        Assert.Empty(g.answers); // the answer comes with the close
        g.Click(ClosePixels);
        Assert.Equal(new[] { true }, g.answers);
        Assert.False(g.sponsor.IsShowing);
        Assert.False(g.sponsor.Overlay!.activeSelf);
        Assert.Equal(touchFrame, g.host.game.touchFrame); // the closing click stays with the overlay

        g.host.Step();
        Assert.False(g.host.inputGate.blocked);
        Assert.True(g.host.Until(() => AdsManager.IsRewardedReady, 5)); // a new sponsor is ready
    }

    [Theory]
    [InlineData(0, false)]                                // closed at once: no reward
    [InlineData(SECONDS * TICKS_PER_SECOND - 5, false)]  // closed just before the end
    [InlineData(SECONDS * TICKS_PER_SECOND + 1, true)]   // closed after the payout
    public void The_back_key_closes_it_and_answers_once_whether_the_countdown_had_ended(int ticks, bool earned)
    {
        using var g = new SponsorGame();
        AdsManager.ShowRewarded(g.answers.Add);
        g.host.Run(ticks);
        g.host.input.BackPressed = true;
        g.host.Step();
        g.host.Run(SECONDS * TICKS_PER_SECOND);
        Assert.Equal(new[] { earned }, g.answers);
        Assert.False(g.sponsor.IsShowing);
    }
}
