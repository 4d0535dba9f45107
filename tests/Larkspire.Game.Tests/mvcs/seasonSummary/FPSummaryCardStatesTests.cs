/*
 * Checks that a summary card keeps its status line in step with a player whose state changes after
 * he has been shown. Card() puts one instantiated element under the scene's root, and Show() hands
 * the player to its renderers once. From then on the tests only change the same FieldPlayerVO and
 * step the scene's host. Data is not assigned again, so a change in the active states has to come
 * from the card's own work in a frame, and a step must lie between a change and its check.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>
/// The player page's card as the overlay's template makes it, stepped frame by frame: its two watching state
/// handlers ask the card again while their state lasts, and the status line drops the state the frame after it ends.
/// </summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FPSummaryCardStatesTests : LocalizationFixture
{
    /// <summary>
    /// Milliseconds, as it is added to GameTimer.Now: 24 * 60 * 60 * 1000.
    /// </summary>
    private const long Day = 86_400_000;

    /// <summary>
    /// The texts are lower case on purpose: the card shows them in capitals, so "not for sale" is
    /// expected as "NOT FOR SALE".
    /// </summary>
    private const string Table = "KEY,English\n"
        + "property_fieldplayer_status_ok,ok\n"
        + "property_fieldplayer_status_injured_template,injured till {0}\n"
        + "property_fieldplayer_status_not_for_sale,not for sale\n";

    private readonly UiScene scene = new();

    public FPSummaryCardStatesTests()
    {
        LoadTable(Table);
        Localization.language = "English";
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnUnsellablePlayersCardAsksEveryFrameAndDropsTheMarkerTheFrameAfterHeTurnsSellable()
    {
        // Only isSellable is off. Three remaining contract units and an age ten below the maximum
        // keep the two contract states out, so the list holds just OK and the marker.
        var player = new FieldPlayerVO { firstName = "Ivo", lastName = "Brandt", isSellable = false, age = 24, maxAge = 34, contractRemainingDuration = 3 };
        var (element, card) = Card();
        var handler = card.isNotSellable!;
        // Switched off first, so that finding it active after Show proves that showing the player
        // turned it on.
        handler.SceneObject.SetActive(false);

        Show(element, player);
        Assert.True(handler.SceneObject.ActiveSelf);
        Assert.Equal(["OK", "NOT FOR SALE"], card.ActiveStates);

        // Collects the frame of the latest ask after each step. Six consecutive numbers, n to n +
        // 5, mean that no frame was skipped; a handler that asked only once would give six equal
        // ones.
        var asks = new List<int>();
        for (var frame = 1; frame <= 6; frame++)
        {
            scene.Host.Step();
            asks.Add(handler.AskedFrame);
            Assert.Contains("NOT FOR SALE", card.ActiveStates);
        }

        Assert.Equal(Enumerable.Range(asks[0], 6), asks);

        // The card is not told of the change; a single step has to be enough for it to notice.
        player.isSellable = true;
        scene.Host.Step();
        Assert.Equal(["OK"], card.ActiveStates);
        Assert.Equal(FPSummaryProfileRenderer.TickIcon, card.statusIcon!.SpriteName);
        Assert.False(handler.Watching);
        // With the state gone the handler must stop asking, so two more steps have to leave this
        // number as it is.
        var lastAsk = handler.AskedFrame;
        scene.Host.Step();
        scene.Host.Step();
        Assert.Equal(lastAsk, handler.AskedFrame);
    }

    [Fact]
    public void AnInjuredPlayersCardDropsTheInjuryTheFrameAfterItEnds()
    {
        var player = new FieldPlayerVO
        {
            firstName = "Ivo", lastName = "Brandt", isSellable = true, age = 24, maxAge = 34, contractRemainingDuration = 3,
            injury = new InjuryVO { endTime = GameTimer.Now + 10 * Day },
        };
        var (element, card) = Card();

        Show(element, player);
        Assert.Equal([FPSummaryProfileRenderer.InjuryIcon], card.ActiveStatesIcons);
        scene.Host.Step();
        scene.Host.Step();
        Assert.True(card.isInjured!.Watching);
        Assert.Equal([FPSummaryProfileRenderer.InjuryIcon], card.ActiveStatesIcons);

        // Moves the end of the same injury from ten days ahead to ten days back. The clock itself
        // need not be touched, and the wide margin keeps the result free of the time the run
        // takes.
        player.injury.endTime = GameTimer.Now - 10 * Day;
        scene.Host.Step();
        Assert.Equal([FPSummaryProfileRenderer.TickIcon], card.ActiveStatesIcons);
        Assert.Equal(["OK"], card.ActiveStates);
        Assert.False(card.isInjured.Watching);
    }

    // One copy of the overlay's card template, under the scene's root as the list puts it under its own.
    private (SceneObject Element, FPSummaryProfileRenderer Card) Card()
    {
        var template = SeasonSummaryPlayersTemplate.Element(UiStyleAtlas.Build(), SeasonSummaryPlayerAtlas.Build(), GameAtlas.Build());
        var element = EngineObject.Instantiate(template);
        element.Transform.SetParent(scene.Root.Transform, false);
        element.SetActive(true);
        return (element, element.GetComponentInChildren<FPSummaryProfileRenderer>(true)!);
    }

    // As the list does: the element's own renderers get the summary.
    private static void Show(SceneObject element, FieldPlayerVO player)
    {
        // One summary goes to each renderer found, so they share the player instance that the
        // tests change later.
        var summary = new FPSummaryVO { fieldPlayer = player, ratingLevel = 2 };
        foreach (var renderer in element.GetComponents<IRenderer<FPSummaryVO?>>())
        {
            renderer.Data = summary;
        }
    }
}
