/*
 * Checks when the transfer tile is open, locked or undefined, and which texts it shows. Tile
 * builds the view from the home template and registers a mediator on the test's season, transfer
 * and club models. Season only stores the season and sends no signal, so tests call it before
 * Tile, whereas the transfer signal is shared between model and mediator. Window times are offsets
 * from a pinned clock, and the texts come from the localization assets in the test output.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The transfer tile over the season's windows on a pinned clock, counting only the own listed players.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TransferTileTests : IDisposable
{
    /// <summary>
    /// The same instant as StartMs, which holds it as Unix milliseconds; change both together.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private const long StartMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    private readonly ClubVO own = new() { id = ObjectId.FromString("6b0000000000000000000001"), updateTimeStamp = 1 };
    private readonly ClubVO other = new() { id = ObjectId.FromString("6b0000000000000000000002"), updateTimeStamp = 1 };
    private readonly ClubModel clubs = new();
    private readonly SeasonModel seasons = new();
    private readonly TransferModel transfers = new() { transfersUpdatedSignal = new TransfersUpdatedSignal() };
    /// <summary>
    /// Counts the load requests sent by the tile. xUnit creates a new instance for each test, so it
    /// starts at zero.
    /// </summary>
    private int loads;
    private int players;

    /// <summary>
    /// Static timer and localization state is reset before the language and folder are set, as a
    /// later reset would undo them. The UTC zone keeps the opening time in the texts the same on
    /// every machine.
    /// </summary>
    public TransferTileTests()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        Localization.ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "localization");
        Localization.language = "English";
        var clock = new ManualDeviceClock(Start);
        clock.SetLocalZone(TimeZoneInfo.Utc);
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        clubs.MyClub = own;
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }

    [Fact]
    public void WithoutASeasonTheTileIsUndefinedWithTheCountHidden()
    {
        var (view, _) = Tile();
        engine.RunFrames(2);

        // No season is stored, so there is no window to be open or closed. The tile hides the
        // count and disables its button instead of showing zero.
        Assert.Equal(TransferPreviewView.SlotState.undefined, view.state);
        Assert.False(view.label!.SceneObject.ActiveSelf);
        Assert.Equal("NO WINDOWS SET", view.stateLabel!.Text);
        Assert.False(view.button!.IsEnabled);
    }

    [Fact]
    // Computer clubs' listings are the realm's, not the club's.
    public void AnOwnListedPlayerOpensTheTileOutsideTheWindowAndOnlyOwnPlayersCount()
    {
        // The only window opens a day from now, so the tile can owe its open state to nothing but
        // the own listed player.
        Season(Window(StartMs + 86_400_000));
        transfers.SetTransfers([Player(own), Player(other), Player(other)]);
        var (view, _) = Tile();
        engine.RunFrames(2);

        Assert.Equal(TransferPreviewView.SlotState.open, view.state);
        Assert.True(view.button!.IsEnabled);
        Assert.False(view.lockedOverlay!.ActiveSelf);
        Assert.Equal("1 on the transfer list", view.label!.GetComponent<UiLabel>()!.Text);
    }

    [Theory]
    [InlineData("English", "Next window opens on 2.3 at 18:30")]
    [InlineData("German", "Nächstes Fenster öffnet am 2.3 um 18:30")]
    public void WithNobodyListedTheTileIsLockedAndTellsWhenTheNextWindowOpens(string language, string text)
    {
        Localization.language = language;
        // One day plus 23,400,000 ms, six and a half hours, after noon on 1 March is 18:30 on 2
        // March, which the text writes as 2.3.
        Season(Window(StartMs + 86_400_000 + 23_400_000));
        transfers.SetTransfers([Player(other)]);
        var (view, _) = Tile();
        engine.RunFrames(2);

        Assert.False(view.button!.IsEnabled);
        Assert.True(view.lockedOverlay!.ActiveSelf);
        Assert.True(view.label!.SceneObject.ActiveSelf);
        // Only the leading count is compared, because the words after it depend on the language.
        // The other club's player does not count.
        Assert.StartsWith("0 ", view.label.GetComponent<UiLabel>()!.Text, StringComparison.Ordinal);
        Assert.Equal(text, view.saisonPauseLoca!.GetComponent<UiLabel>()!.Text);
    }

    [Fact]
    public void WithNoWindowLeftTheWindowTextStaysAsItWas()
    {
        // The only window closed ten seconds ago, so there is no opening time to announce. The
        // text set by hand below must survive, while the overlay still locks the tile.
        Season(new SeasonSlotVO { startTime = StartMs - 20_000, endTime = StartMs - 10_000 });
        var (view, _) = Tile();
        view.saisonPauseLoca!.GetComponent<UiLabel>()!.Text = "before";
        engine.RunFrames(2);

        Assert.Equal("before", view.saisonPauseLoca.GetComponent<UiLabel>()!.Text);
        Assert.True(view.lockedOverlay!.ActiveSelf);
    }

    [Fact]
    public void ListingAPlayerAfterTheNobodyLookOpensTheTileAgain()
    {
        // The window is open throughout, so the button depends only on who is listed.
        Season(Window(StartMs - 1_000, StartMs + 86_400_000));
        transfers.SetTransfers([Player(own)]);
        var (view, mediator) = Tile();
        engine.RunFrames(2);
        // The model still holds the own player, so the lock that follows shows that the mediator
        // counts the list passed to it, not the model's.
        mediator.OnTransfersUpdated([]);
        engine.RunFrames(1);
        Assert.False(view.button!.IsEnabled);

        mediator.OnTransfersUpdated([Player(own), Player(other)]);
        engine.RunFrames(1);

        Assert.True(view.button.IsEnabled);
        Assert.False(view.lockedOverlay!.ActiveSelf);
    }

    /// <summary>
    /// The first look finds an empty list and sends one request. A single player of another club is
    /// enough to stop the second, although the own count is still zero.
    /// </summary>
    [Fact]
    public void TheCentredTileAsksForTheListOnlyWhileTheWholeListIsEmpty()
    {
        var (view, mediator) = Tile();
        view.OnNotify();
        Assert.Equal(1, loads);

        transfers.SetTransfers([Player(other)]);
        view.OnNotify();
        Assert.Equal(1, loads);

        // The season is only sent, not stored in the model, so the view's slots must come from the
        // signal's payload.
        mediator.seasonUpdatedSignal.Dispatch(new SeasonVO { transferWindows = [Window(StartMs + 5_000)] });
        Assert.Single(view.slots!);
    }

    /// <summary>
    /// Returns the template's tile with a registered mediator. The load counter is attached before
    /// OnRegister, so a request made during registration would be counted too.
    /// </summary>
    private (TransferPreviewView View, TransferPreviewMediator Mediator) Tile()
    {
        var slot = new SceneObject("Slot");
        OfficeTilesUnderTest.Add(slot);
        // The true argument also finds the view on an inactive object.
        var view = slot.GetComponentInChildren<TransferPreviewView>(true)!;
        var mediator = view.SceneObject.AddComponent<TransferPreviewMediator>();
        var load = new LoadTransfersSignal();
        load.AddListener(() => loads++);
        (mediator.view, mediator.loadTransfersSignal, mediator.transferModel, mediator.transfersUpdatedSignal) = (view, load, transfers, transfers.transfersUpdatedSignal);
        (mediator.seasonUpdatedSignal, mediator.seasonModel, mediator.clubModel) = (new SeasonUpdatedSignal(), seasons, clubs);
        mediator.OnRegister();
        return (view, mediator);
    }

    private void Season(params SeasonSlotVO[] windows) => seasons.Current = new SeasonVO { transferWindows = [.. windows] };

    /// <summary>
    /// A window of 3,600,000 ms, one hour, from the given start.
    /// </summary>
    private static SeasonSlotVO Window(long start) => new() { startTime = start, endTime = start + 3_600_000 };

    private static SeasonSlotVO Window(long start, long end) => new() { startTime = start, endTime = end };

    /// <summary>
    /// The counter is raised before use, so the first player's id ends in 01 and later ones stay
    /// distinct within a test.
    /// </summary>
    private FieldPlayerVO Player(ClubVO club) => new() { id = ObjectId.FromString($"6f00000000000000000000{++players:x2}"), club = club };

    // The office page's transfer tile as the home template builds it, in a slot of the page's size.
    private static class OfficeTilesUnderTest
    {
        /// <summary>
        /// Makes the page's eight slots, two rows of four, before OfficeTiles fills them, because
        /// it receives only the page and has to find its slots there. Only the transfer slot is
        /// then moved under the caller's object; the other tiles stay behind on the page.
        /// </summary>
        public static void Add(SceneObject slot)
        {
            var page = new SceneObject("office");
            for (var row = 0; row < 2; row++)
            {
                for (var column = 0; column < 4; column++)
                {
                    var cell = new SceneObject(HomeTemplate.SlotName(row, column));
                    cell.Transform.SetParent(page.Transform, false);
                    cell.AddComponent<UiSprite>().SetDimensions(438, 480);
                }
            }

            OfficeTiles.AddTo(page, UiStyleAtlas.Build());
            page.Transform.Find(HomeTemplate.SlotName(OfficeTiles.TransferRow, OfficeTiles.TransferColumn))!.SetParent(slot.Transform, false);
        }
    }
}
