/*
 * Follows the tournament tile through its mediator's life: registration shows the model's current
 * tournament, an update signal replaces it, and removal stops further updates. The table gives
 * each text a short word of its own, so headline and status joined together tell which keys were
 * chosen.
 */
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The tournament tile follows the current tournament and then every tournament an update carries.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TournamentPreviewMediatorTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public TournamentPreviewMediatorTests() =>
        LoadTable("KEY,English\ndialog_header_tournament_not_qualified,unqualified\ntournament_is_coming_up,soon\ntournament_is_running,now\ntournament_is_over,done\nheadline_screen_tournament,Cup\n"
            + "tournament_type_euro_cup,Euro\ntournament_type_champions_cup,Champions\n");

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Without a current tournament the tile falls back to the general headline and the
    /// not-qualified text, giving Cup unqualified. A started Euro Cup gives Euro now.
    /// </summary>
    [Theory]
    [InlineData(false, "Cup unqualified")]
    [InlineData(true, "Euro now")]
    public void TheTileShowsTheCurrentTournamentAtRegistrationAndAnyUpdatedOneAfter(bool current, string first)
    {
        var model = new TournamentModel { matchModel = new MatchModel() };
        if (current)
        {
            model.Current = new TournamentVO { id = "7e0000000000000000000001", isStarted = true, type = TournamentType.EuroCup };
        }

        var view = new SceneObject("tile").AddComponent<TournamentPreviewView>();
        view.headline = new SceneObject("headline").AddComponent<UiLabel>();
        view.status = new SceneObject("status").AddComponent<UiLabel>();
        var updated = new TournamentUpdatedSignal();
        // The mediator sits on its own object and knows the view only through the field set below.
        var mediator = new SceneObject("mediator").AddComponent<TournamentPreviewMediator>();
        mediator.view = view;
        mediator.tournamentModel = model;
        mediator.tournamentUpdatedSignal = updated;

        mediator.OnRegister();
        var shown = $"{view.headline.Text} {view.status.Text}";
        // Not the current one: the tile shows it all the same.
        updated.Dispatch(new TournamentVO { id = "7e0000000000000000000002", isStarted = true, isFinished = true, type = TournamentType.ChampionsCup });
        var afterUpdate = $"{view.headline.Text} {view.status.Text}";
        mediator.OnRemove();
        // A mediator still listening would switch the headline to Euro; the last assertion shows
        // that OnRemove detached it.
        updated.Dispatch(new TournamentVO { type = TournamentType.EuroCup });

        Assert.Equal((first, "Champions done"), (shown, afterUpdate));
        Assert.Equal("Champions done", $"{view.headline.Text} {view.status.Text}");
    }
}
