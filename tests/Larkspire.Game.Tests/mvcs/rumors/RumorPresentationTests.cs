/*
 * Covers the three ways a rumour reaches the player: as a toast, as a row on the home tile and as
 * formatted text. The constructor starts an engine on a manual clock, builds the toast view for
 * one manager and loads a small text table that the expected strings come from. Toast tests assign
 * view.Data and then read the message queue; tile tests assign tile.Data and read the row widgets.
 * The remaining tests call RumorText or the message component directly.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.view;
using com.quorvane.larkspire.mvcs.rumors.view.ui;
using com.quorvane.larkspire.mvcs.rumorsNews.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.rumors;

/// <summary>The rumour toast about the own manager, the home tile of the latest rumours, and how a rumour becomes text.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class RumorPresentationTests : LocalizationFixture
{
    private static readonly ObjectId Manager = ObjectId.FromString("6d00000000000000000000a1")!;

    private readonly ManualDeviceClock clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly HeadlessEngine engine;
    private readonly RumorView view;

    public RumorPresentationTests()
    {
        // The engine runs on the manual clock, so the toast interval is tested by advancing time
        // instead of waiting.
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false, WindowWidth = 1920, WindowHeight = 1080 });
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        view = RumorToastTemplate.AddView(root.SceneObject, UiStyleAtlas.Build());
        view.player = new PlayerVO { id = Manager };
        // The four quote characters of the first entry are a quoted CSV field that holds one quote
        // mark, the mark seen around the headlines and toasts expected below. The entry
        // roumor_broken has an unclosed placeholder, which the formatting test relies on.
        LoadTable("KEY,English\n"
            + "roumor_headine_placeholder,\"\"\"\"\n"
            + "roumor_fieldplayer_contract_signed,{0} ({2}) signs for {1}\n"
            + "roumor_fieldplayer_contract_signed_headline,{1} signs {0}\n"
            + "roumor_fieldplayer_contract_signed_long,Long: {0} joins {1}\n"
            + "roumor_building_upgraded,{0} builds a {1}\n"
            + "roumor_building_upgraded_headline,{0} builds\n"
            + "roumor_two_holes,{0} and {1} and {3}\n"
            + "roumor_broken,{0 is broken\n"
            + "roumor_default_1,Quiet one\nroumor_default_1_headline,Quiet\n"
            + "roumor_default_2,Quiet two\nroumor_default_2_headline,Calm\n"
            + "property_fieldplayer_position_center_back_short,CB\n"
            + "property_building_type_stadium,Stadium\n");
    }

    public override void Dispose()
    {
        // The engine goes first, while the localization set up by the base class is still in
        // place.
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ARumourAboutTheManagerShowsOnceEveryThirtySecondsAndLaterOnesAreDropped()
    {
        view.Data = Signed(Manager);
        // Ten seconds after the first toast the second rumour is dropped, not queued for later: it
        // does not turn up after the next advance either.
        clock.Advance(10);
        view.Data = Signed(Manager);

        Assert.Equal(["\"ADA (CB) SIGNS FOR LARKS\""], Toasts());

        // Now 31 seconds have passed since the toast that was shown, but only 21 since the dropped
        // rumour. The next one appears, so a dropped rumour does not restart the interval.
        clock.Advance(21);
        view.Data = Rumor(Manager, "roumor_building_upgraded", "Larks", "STADIUM");

        Assert.Equal(["\"ADA (CB) SIGNS FOR LARKS\"", "\"LARKS BUILDS A STADIUM\""], Toasts());
    }

    [Theory]
    [InlineData("6d00000000000000000000b2")]
    [InlineData(null)]
    public void ARumourAboutAnotherManagerOrNobodyShowsNoToast(string? player)
    {
        // A null string stands for a rumour about nobody. The following null assignment checks
        // that clearing the view is accepted and shows nothing.
        view.Data = Signed(ObjectId.FromString(player));
        view.Data = null;

        Assert.Empty(Toasts());
    }

    [Fact]
    public void WithoutAKindTheFirstParameterIsQuotedAndWithoutEitherNothingShows()
    {
        view.Data = new RumorVO { playerId = Manager };
        Assert.Empty(Toasts());

        // Without a kind there is no text to look up, so the first parameter is used as it is. It
        // keeps its case, unlike the upper-cased toasts made from a kind, and the second parameter
        // is ignored.
        view.Data = new RumorVO { playerId = Manager, parameters = ["Plain words", "unused"] };
        Assert.Equal(["\"Plain words\""], Toasts());
    }

    /// <summary>
    /// A parameter is translated when it names a known position or building: centerBack finds the
    /// center_back_short text and STADIUM the stadium text. Larks matches neither and passes
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData("centerBack", "CB")]
    [InlineData("STADIUM", "Stadium")]
    [InlineData("Larks", "Larks")]
    public void PositionsAndBuildingsAreTranslatedAndOtherParametersKept(string parameter, string translated) =>
        Assert.Equal([translated], RumorText.GetTranslatedLocaPlaceHolders(new RumorVO { parameters = [parameter] }));

    /// <summary>
    /// Placeholders without a value become empty, so "{0} and {1} and {3}" with only A gives "A and
    /// and ". A malformed text is returned as written instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("roumor_two_holes", new[] { "A" }, "A and  and ")]
    [InlineData("roumor_broken", new[] { "A" }, "{0 is broken")]
    [InlineData("roumor_fieldplayer_contract_signed", new string[0], " () signs for ")]
    public void ATextWithMorePlaceholdersThanValuesOrAMalformedOneStillShows(string key, string[] values, string shown) =>
        Assert.Equal(shown, RumorText.Format(key, values));

    [Fact]
    public void TheTileShowsDefaultRumoursFirstWhenTheRealmCannotFillItsRowsAndIconsByKind()
    {
        var tile = Tile(out var rows);
        var stored = Signed(Manager);

        // One rumour for three rows leaves two to fill, and the defaults take the first two rows.
        tile.Data = [stored];

        Assert.Equal(["\"QUIET\"", "\"CALM\"", "\"LARKS SIGNS ADA\""], rows.Select(r => r.headline!.Text));
        // Only the third row uses long text, so the stored rumour shows its _long entry while the
        // defaults show their plain one.
        Assert.Equal(["Quiet one", "Quiet two", "Long: Ada joins Larks"], rows.Select(r => r.label!.Text));
        Assert.Equal(["NewsSymbolBuildings", "NewsSymbolBuildings", "NewsSymbolTransfer"], rows.Select(r => r.icon!.SpriteName));
        // Reading Data back gives the padded list, defaults included, not the single rumour that
        // was assigned.
        Assert.Equal(["roumor_default_1", "roumor_default_2", "roumor_fieldplayer_contract_signed"], tile.Data!.Select(r => r.rumorType));
    }

    [Fact]
    public void TheTileListsTheNewestFirstEvenMinutesApartAndOnlyAsManyAsItHasRows()
    {
        var tile = Tile(out var rows);
        const long at = 1_772_366_400_000;
        var rumors = new List<RumorVO>();
        for (var i = 0; i < 4; i++)
        {
            var rumor = Rumor(Manager, "roumor_building_upgraded", "Club" + i, "STADIUM");
            // The rumours are one minute apart and added oldest first. Their updateTimeStamp is
            // the same for all, so only ts can put Club3 on top; Club0 falls off because there are
            // three rows.
            rumor.ts = at + i * 60_000;
            rumors.Add(rumor);
        }

        tile.Data = [.. rumors];

        Assert.Equal(["\"CLUB3 BUILDS\"", "\"CLUB2 BUILDS\"", "\"CLUB1 BUILDS\""], rows.Select(r => r.headline!.Text));
    }

    [Fact]
    public void TheRumourMessageWritesTheMessageIntoItsHeadlineLineAndNeedsItsParts()
    {
        var message = RumorToastTemplate.Build(UiStyleAtlas.Build()).GetComponent<UIRumorMessage>()!;
        // The message is configured on an instantiated copy, so the copy must have its own
        // headline and header sprite references to write to.
        var copy = EngineObject.Instantiate(message.SceneObject).GetComponent<UIRumorMessage>()!;
        copy.ConfigureNotification("\"NEWS\"", "dialog_headline_info", false);
        Assert.Equal("\"NEWS\"", copy.headline!.Text);

        // With one required part missing, the call must leave the headline as it was instead of
        // writing half a message.
        copy.headerSprite = null;
        copy.ConfigureNotification("other", "headline", false);
        Assert.Equal("\"NEWS\"", copy.headline.Text);
    }

    /// <summary>
    /// The queue is static and shared by all stackable messages, so it is filtered to rumour
    /// messages. The exact comparisons in the tests depend on no rumour toast being left over from
    /// before.
    /// </summary>
    private List<string> Toasts() =>
        AbstractStackableUiMessage.toastQueue.OfType<UIRumorMessage>().Select(m => m.headline!.Text).ToList();

    /// <summary>
    /// Builds a tile with three rows and hands the same list to the tile and the caller. Only the
    /// last row uses the long text, so one tile covers both label variants.
    /// </summary>
    private static RumorsNewsView Tile(out List<RumorsNewsRenderer> rows)
    {
        var holder = new SceneObject("Tile");
        var tile = holder.AddComponent<RumorsNewsView>();
        rows = [];
        for (var i = 0; i < 3; i++)
        {
            var row = new SceneObject("Row" + i);
            row.Transform.SetParent(holder.Transform, false);
            var renderer = row.AddComponent<RumorsNewsRenderer>();
            renderer.headline = Child(row, "Headline").AddComponent<UiLabel>();
            renderer.label = Child(row, "Text").AddComponent<UiLabel>();
            renderer.icon = Child(row, "Icon").AddComponent<UiSprite>();
            renderer.useLongText = i == 2;
            rows.Add(renderer);
        }

        tile.rumorNewsRenderer = rows;
        return tile;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static RumorVO Signed(ObjectId? player) => Rumor(player, "roumor_fieldplayer_contract_signed", "Ada", "Larks", "centerBack");

    /// <summary>
    /// Leaves id and ts unset; a test that depends on the order by time has to set ts itself.
    /// </summary>
    private static RumorVO Rumor(ObjectId? player, string type, params string[] parameters) =>
        new() { playerId = player, rumorType = type, parameters = [.. parameters], updateTimeStamp = 1f };
}
