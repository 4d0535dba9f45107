/*
 * Checks which face the sponsoring tile shows and how its progress bar follows a contract's
 * remaining time. Each test assembles a tile by hand, sets a contract relative to the game timer's
 * current time and steps the engine so the view updates. Time moves only through those steps,
 * since the device clock is a manual one.
 */
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.sponsoring;

/// <summary>The sponsoring tile's faces and its countdown on a pinned clock.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.GameTimerTests))]
public sealed class SponsoringTileTests : IDisposable
{
    /// <summary>
    /// A fixed start makes each run see the same clock, whatever the machine's own time is.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly HeadlessEngine engine;

    public SponsoringTileTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void ARunningContractShowsItsFaceCountsDownEveryMinuteThenEveryFrameAndEndsOnTheOffFace()
    {
        var view = Tile();
        var now = GameTimer.Now;

        // The contract lasts 180 s, of which 60 are over, so the bar shows the remaining share,
        // 120 / 180.
        view.Data = Contract(now - 60_000, now + 120_000);
        engine.Step(0f);

        Assert.True(view.on!.ActiveSelf);
        Assert.False(view.off!.ActiveSelf);
        Assert.False(view.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(120f / 180f, view.countDownProgressBar!.Value, 4);
        // After 30 s the bar has not moved, because with more than a minute left it is refreshed
        // once a minute.
        Advance(30f);
        Assert.Equal(120f / 180f, view.countDownProgressBar.Value, 4);
        // Now 60.5 s have passed and 59.5 remain, so the refresh rate changes to every frame.
        Advance(30.5f);
        Assert.Equal(59.5f / 180f, view.countDownProgressBar.Value, 2);
        engine.Step(0.25f);
        Assert.Equal(59.25f / 180f, view.countDownProgressBar.Value, 2);
        // This passes the end of the contract; the step of zero then lets the view settle on its
        // off face without moving time.
        Advance(60f);
        engine.Step(0f);
        Assert.False(view.on.ActiveSelf);
        Assert.True(view.off.ActiveSelf);

        // Clearing the contract enables the collider that was off while the contract ran.
        view.Data = null!;
        Assert.True(view.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void AnEndedContractShowsTheOffFaceAlthoughOneIsSet()
    {
        var view = Tile();
        var now = GameTimer.Now;

        // The end lies 1 ms in the past, so a contract is set but does not count as a sponsor.
        view.Data = Contract(now - 120_000, now - 1);
        engine.Step(0f);

        Assert.False(view.HasSponsor);
        Assert.False(view.on!.ActiveSelf);
        Assert.True(view.off!.ActiveSelf);
    }

    // Game time moves at most a third of a second a frame.
    private void Advance(float seconds)
    {
        // Splits the time into steps of 0.25 s, with a shorter last one for any remainder: 30.5 s
        // becomes 122 steps. One large step would be cut short by the frame limit.
        for (var left = seconds; left > 0f; left -= 0.25f)
        {
            engine.Step(Math.Min(0.25f, left));
        }
    }

    private static SponsoringInstanceVO Contract(long start, long end) => new()
    {
        startTime = start,
        endTime = end,
        sponsorship = new SponsorshipVO { loca_key = "sponsor_ironhill", sponsorshipId = "ironhill", currency1 = 2_500_000 },
    };

    /// <summary>
    /// Wires by hand the parts the view expects. The bar and labels hang below the on face, so they
    /// are hidden with it.
    /// </summary>
    private static SponsoringPreviewView Tile()
    {
        var tile = new SceneObject("Tile");
        tile.AddComponent<BoxCollider>();
        var view = tile.AddComponent<SponsoringPreviewView>();
        view.on = Child(tile, "On");
        view.off = Child(tile, "Off");
        view.countDownProgressBar = Child(view.on, "Bar").AddComponent<UiProgressBar>();
        view.duration = Child(view.on, "Days").AddComponent<UiLabel>();
        view.amount = Child(view.on, "Amount").AddComponent<UiLabel>();
        return view;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
