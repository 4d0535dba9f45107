/*
 * Drives two gated preview tiles, one locked before a match and one open inside season windows,
 * through chosen moments of a single day. Tile builds the scene objects and wires them to the
 * view, the test sets the match or the slots, and Frame moves the clock and steps the engine once
 * so the tile can update its state, button, overlay and label. Expected texts are built by
 * Countdown from the same formatter and the small table loaded in the constructor. GameTimer holds
 * static state, so it is reset around each test and the class shares a collection with the timer's
 * own tests.
 */
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view;

/// <summary>The gated preview tiles on a fake clock: a match at 12:00, windows 10–12 and 14–16.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class PreviewTileTests : LocalizationFixture
{
    private static readonly DateTime Day = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ManualDeviceClock clock = new(Day);
    private readonly HeadlessEngine engine;

    public PreviewTileTests()
    {
        // The timer is reset before the engine is created, so no time left by an earlier test
        // reaches the engine that gets the manual clock.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        LoadTable("KEY,English\n" +
            "match_preview_view_closed,Closed\n" +
            "match_preview_view_closed_template,Closes in\n" +
            "season_preview_view_closed,Opens in\n" +
            "season_preview_view_no_item_available,No item\n" +
            "season_preview_no_slots_set,No slots\n" +
            "season_preview_view_closed_between_seasons,Between seasons\n");
    }

    public override void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Turns a time on Day into Unix milliseconds, the unit of the start and end times, so
    /// subtracting two results gives a duration: 14:00:00 less 13:00:00 is 3600000.
    /// </summary>
    private static long At(string time) => (long)(Day + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture) - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>
    /// Just the duration is upper-cased here, so callers must pass the prefix in capitals already:
    /// the table's "Closes in" is expected as "CLOSES IN".
    /// </summary>
    private static string Countdown(string prefix, long ms) => prefix + " [EAED08FF]" + DurationFormatter.Format(ms, true).ToUpperInvariant() + "[-]";

    /// <summary>
    /// The lock begins 100 seconds plus the interval before the 12:00:00 start, and that exact
    /// moment still counts as open: 11:58:20 for interval 0, and 11:48:20 for 600000 ms. The
    /// countdown runs to 11:59:00 whatever the interval, so 11:58:30 leaves 30000 ms and 11:48:21
    /// leaves 639000 ms. From 11:59:00 on, nothing is left and the plain closed text is expected.
    /// </summary>
    [Theory]
    [InlineData(0L, "11:00:00", "open", null)]
    [InlineData(0L, "11:58:20", "open", null)]
    [InlineData(0L, "11:58:30", "closed", 30000L)]
    [InlineData(0L, "11:59:00", "closed", 0L)]
    [InlineData(0L, "11:59:45", "closed", 0L)]
    [InlineData(600000L, "11:48:20", "open", null)]
    [InlineData(600000L, "11:48:21", "closed", 639000L)]
    public void AMatchGatedTileLocksAHundredSecondsAndTheIntervalBeforeKickOffAndCountsDownToThePreMatchScreens(
        long lockedInterval, string now, string expectedState, long? countdown)
    {
        var tile = Tile<MatchTile>();
        tile.lockedInterval = lockedInterval;
        tile.nextMatch = new MatchVO { startTime = At("12:00:00") };

        Frame(now);

        Assert.Equal(expectedState, tile.state.ToString());
        Assert.Equal(expectedState == "open", tile.button!.IsEnabled);
        Assert.Equal(expectedState != "open", tile.lockedOverlay!.ActiveSelf);
        Assert.Equal(expectedState != "open", tile.stateLabel!.SceneObject.ActiveSelf);
        // A null countdown marks the open rows, whose label is hidden, so its text is not checked.
        if (countdown is { } left)
        {
            Assert.Equal(left > 0 ? Countdown("CLOSES IN", left) : "CLOSED", tile.stateLabel.Text);
        }
    }

    [Fact]
    public void WithoutANextMatchTheTileStaysOpenAndItsCountdownFollowsTheClockWhileClosed()
    {
        var tile = Tile<MatchTile>();
        Frame("11:59:00");
        Assert.Equal(MatchTile.SlotState.open, tile.state);

        tile.nextMatch = new MatchVO { startTime = At("12:00:00") };
        // Two frames while closed show that the label is refreshed without a change of state: 30
        // seconds are left at first, then 15.
        Frame("11:58:30");
        Frame("11:58:45");

        Assert.Equal(Countdown("CLOSES IN", 15000), tile.stateLabel!.Text);
        // Taking the match away inside its locked period must open the tile again on the next
        // frame.
        tile.nextMatch = null;
        Frame("11:58:46");
        Assert.Equal(MatchTile.SlotState.open, tile.state);
        Assert.False(tile.lockedOverlay!.ActiveSelf);
    }

    /// <summary>
    /// A tile is open strictly after a window's start: at exactly 10:00:00 it is still closed, and
    /// the opening it counts down to is already 14:00:00. At 17:00:00 both windows are past, so
    /// there is nothing to count down to and the state is notSet.
    /// </summary>
    [Theory]
    [InlineData("11:00:00", "open", null)]
    [InlineData("13:00:00", "closed", "14:00:00")]
    [InlineData("09:00:00", "closed", "10:00:00")]
    [InlineData("10:00:00", "closed", "14:00:00")]
    [InlineData("17:00:00", "notSet", null)]
    public void ASeasonGatedTileOpensInsideAWindowCountsDownToTheNextAndShowsTheNoItemTextAfterTheLast(
        string now, string expectedState, string? nextOpening)
    {
        var tile = Tile<SeasonTile>();
        tile.slots = [Window("10:00:00", "12:00:00"), Window("14:00:00", "16:00:00")];

        Frame(now);

        Assert.Equal(expectedState, tile.state.ToString());
        Assert.Equal(expectedState == "open", tile.button!.IsEnabled);
        Assert.Equal(expectedState != "open", tile.lockedOverlay!.ActiveSelf);
        Assert.Equal(expectedState != "open", tile.stateLabel!.SceneObject.ActiveSelf);
        if (nextOpening is not null)
        {
            Assert.Equal(Countdown("OPENS IN", At(nextOpening) - At(now)), tile.stateLabel.Text);
        }
        else if (expectedState == "notSet")
        {
            Assert.Equal("NO ITEM", tile.stateLabel.Text);
        }
    }

    [Fact]
    public void AtOneInTheAfternoonTheSeasonTileNamesTheOpeningTimeAnHourAhead()
    {
        var tile = Tile<SeasonTile>();
        tile.slots = [Window("10:00:00", "12:00:00"), Window("14:00:00", "16:00:00")];

        Frame("13:00:00");

        Assert.Equal(Countdown("OPENS IN", 3600000), tile.stateLabel!.Text);
        // The text was just shown to equal the formatter's output for 3600000 ms, so that output
        // has to name the time of day reached from the current clock, not merely a length of one
        // hour.
        Assert.Contains("14:00", tile.stateLabel.Text);
    }

    [Fact]
    public void EmptyWindowsShowTheNoItemTextAndMissingWindowsTheNoSlotsText()
    {
        var tile = Tile<SeasonTile>();
        Frame("11:00:00");
        // Slots that were never assigned and an empty list are different cases, each with its own
        // state and text.
        Assert.Equal((SeasonTile.SlotState.undefined, "NO SLOTS"), (tile.state, tile.stateLabel!.Text));

        tile.slots = [];
        Frame("11:00:01");
        Assert.Equal((SeasonTile.SlotState.notSet, "NO ITEM"), (tile.state, tile.stateLabel.Text));
        Assert.False(tile.button!.IsEnabled);
    }

    [Fact]
    public void ATileAsksForDataOnceEachTimeItIsCentredAndNotWhenItLeaves()
    {
        var tile = Tile<MatchTile>();
        var asked = 0;
        tile.requireDataSignal.AddListener(() => asked++);

        tile.OnNotify();
        tile.OnLeft();
        tile.OnNotify();

        // Two arrivals give two requests. The OnLeft between them adds none, and having asked
        // before does not silence the second arrival.
        Assert.Equal(2, asked);
    }

    private static SeasonSlotVO Window(string from, string to) => new() { startTime = At(from), endTime = At(to) };

    private void Frame(string time)
    {
        // The device clock is set to an absolute time and the engine steps by zero seconds, so
        // whatever changes in the tile comes from the clock and not from frame time.
        clock.SetUtcNow(Day + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture));
        engine.Step(0f);
    }

    private static T Tile<T>()
        where T : Behaviour, new()
    {
        var holder = new SceneObject("Tile");
        var tile = holder.AddComponent<T>();
        var label = Child(holder, "State").AddComponent<UiLabel>();
        var button = Child(holder, "Button").AddComponent<UiButton>();
        var overlay = Child(holder, "Lock");
        // T is known here just as a Behaviour, so the fields are reached through the concrete
        // type. Another tile type needs a case of its own, or its label, button and overlay stay
        // unset.
        switch (tile)
        {
            case MatchTile match:
                (match.stateLabel, match.button, match.lockedOverlay) = (label, button, overlay);
                break;
            case SeasonTile season:
                (season.stateLabel, season.button, season.lockedOverlay) = (label, button, overlay);
                break;
        }

        return tile;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Adds the one override this test needs to make the abstract view concrete. The gating under
    /// test is inherited, and no test sets Data.
    /// </summary>
    private sealed class MatchTile : AbstractMatchSlotPreviewView<string>
    {
        public override string Data { get; set; } = string.Empty;
    }

    private sealed class SeasonTile : AbstractSeasonSlotPreviewView<string>
    {
        public override string Data { get; set; } = string.Empty;
    }
}
