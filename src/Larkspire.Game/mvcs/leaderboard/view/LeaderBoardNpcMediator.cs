/*
 * Supplies the opponent panel with a computer-run opponent and forwards its match request. On
 * registration it shows the opponent held by the model, or blanks the panel and requests one; the
 * result arrives through opponentUpdatedSignal straight into the view's SetNpcOpponent.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.leaderboard.view;

/// <summary>Shows the loaded opponent, or loads one for the step the club played last season or plays now.</summary>
public class LeaderBoardNpcMediator : Mediator
{
    [Inject]
    public LeaderBoardNpcView view { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public NpcOpponentUpdatedSignal opponentUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadNpcOpponentSignal loadNpcSignal { get; set; } = null!;

    [Inject]
    public ILeaderBoardModel lbModel { get; set; } = null!;

    [Inject]
    public CreateFriendlyMatchSignal createFriendlySignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // Added before the load is dispatched, so an opponent delivered during the dispatch still
        // reaches the view.
        opponentUpdatedSignal.AddListener(view.SetNpcOpponent);
        if (lbModel.npcOpponent is { } opponent)
        {
            view.SetNpcOpponent(opponent);
        }
        else
        {
            view.SetNpcOpponent(null);
            loadNpcSignal.Dispatch(RequiredLeagueStep());
        }

        view.startMatchSignal.AddListener(createFriendlySignal.Dispatch);
    }

    public override void OnRemove()
    {
        opponentUpdatedSignal.RemoveListener(view.SetNpcOpponent);
        view.startMatchSignal.RemoveListener(createFriendlySignal.Dispatch);
        base.OnRemove();
    }

    /// <summary>
    /// Only null falls through to the next source: with no current league and a club at step 3 the
    /// result is 3, a previous step of 0 is kept, and with neither model filled it is 0.
    /// </summary>
    private int RequiredLeagueStep() => leagueModel.Current?.previousStep ?? clubModel.MyClub?.leagueStep ?? 0;
}
