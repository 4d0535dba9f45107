/*
 * Shows a tournament on its home tile through a single method, Show, which serves both the first
 * display and the update signal. It therefore treats the model's current tournament and one from
 * an update alike.
 */
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds the tournament tile the current tournament, then whatever tournament an update carries.</summary>
public class TournamentPreviewMediator : Mediator
{
    [Inject]
    public TournamentPreviewView view { get; set; } = null!;

    [Inject]
    public ITournamentModel tournamentModel { get; set; } = null!;

    [Inject]
    public TournamentUpdatedSignal tournamentUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // The method itself is the listener, so OnRemove can name it again to unsubscribe.
        tournamentUpdatedSignal.AddListener(Show);
        Show(tournamentModel.Current);
    }

    public override void OnRemove()
    {
        tournamentUpdatedSignal.RemoveListener(Show);
        base.OnRemove();
    }

    private void Show(TournamentVO? tournament)
    {
        // The data must be in place before the preview is rendered; null is passed on when there
        // is no tournament.
        view.Data = tournament;
        view.RenderTournamentPreview();
    }
}
