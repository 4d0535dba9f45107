/*
 * Builds the season summary overlay from its template, instantiates it in a headless engine and
 * collects the rewards through the overlay's close button. The summary is assigned only after the
 * instance has been stepped and the listener attached, so the click has both data to send and a
 * receiver.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>The overlay's template: its rewards panel drives the overlay's own close button.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SeasonSummaryTemplatesTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnInstanceOfTheOverlaysTemplateCollectsWithTheOverlaysCloseButtonWhileTheRewardsAreOpen()
    {
        var template = SeasonSummaryTemplates.BuildOverlay(UiStyleAtlas.Build(), TrophyAtlas.BuildCups());
        var overlay = EngineObject.Instantiate(template);
        engine.Step(0f);
        var view = overlay.GetComponentInChildren<SeasonSummaryView>()!;
        var summary = new SeasonSummaryVO
        {
            calculated = 1,
            clubSummary = new ClubSummaryVO { boosterPack = new BoosterPackVO { type = BoosterPackType.default_gold }, rankingPoints = 5, rewardsCollected = false },
        };
        var collected = new List<SeasonSummaryVO>();
        view.collectSignal.AddListener(collected.Add);

        view.Data = summary;

        // Both sides come from the instance, so the panel has to point at the copied overlay's
        // button; a reference still leading to the template's button would fail here.
        Assert.Same(overlay.GetComponent<SeasonSummaryOverlayView>()!.closeButton, view.closeButton);
        Assert.Equal(SeasonSummaryView.CollectKey, view.closeButtonLabel!.Key);
        // One click does two things: it sends the summary to the listener and turns the caption
        // from collect to close.
        view.closeButton!.OnClick.Execute();
        Assert.Equal([summary], collected);
        Assert.Equal(SeasonSummaryView.CloseKey, view.closeButtonLabel.Key);
    }
}
