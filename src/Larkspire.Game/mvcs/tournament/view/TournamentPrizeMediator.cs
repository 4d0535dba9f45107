/*
 * Fills the prize page from the current tournament, once on registering and again on each
 * tournament update until OnRemove takes the listener off. Refresh picks trophy and name by the
 * tournament's type, gets the amount from WinnerPrize and passes all three to the view in one Show
 * call.
 */
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>The prize page: the cup's trophy and name, and the prize of its winner.</summary>
public class TournamentPrizeMediator : Mediator
{
    public const string ChampionsCupTrophy = "Trophy_003_Large_Gold";
    public const string EuroCupTrophy = "Trophy_002_Large_Gold";

    [Inject]
    public TournamentPrizeView view { get; set; } = null!;

    [Inject]
    public ITournamentModel tournamentModel { get; set; } = null!;

    [Inject]
    public TournamentUpdatedSignal tournamentUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        tournamentUpdatedSignal.AddListener(Refresh);
        Refresh(tournamentModel.Current);
    }

    public override void OnRemove()
    {
        tournamentUpdatedSignal.RemoveListener(Refresh);
        base.OnRemove();
    }

    /// <summary>The first rank-1 prize of the final with an amount, or 0.</summary>
    public static long WinnerPrize(TournamentConfigurationVO? configuration) =>
        configuration?.prizeMoney.FirstOrDefault(p => p is not null && p.phase == TournamentPhase.final2 && p.rank == 1 && p.amount != 0)?.amount ?? 0;

    private void Refresh(TournamentVO? tournament)
    {
        // Matches by id, so another object for the same tournament is accepted, and its own type
        // then decides what is shown.
        if (tournament is null || tournamentModel.Current is not { } current || !Equals(tournament.id, current.id))
        {
            return;
        }

        // Every type other than EuroCup gets the Champions Cup trophy and name. If the
        // localization returns null, the key itself becomes the headline.
        var euro = tournament.type == TournamentType.EuroCup;
        var key = euro ? "tournament_type_euro_cup" : "tournament_type_champions_cup";
        view.Show(euro ? EuroCupTrophy : ChampionsCupTrophy, Localization.Get(key, true) ?? key,
            WinnerPrize(tournamentModel.GetTournamentConfigurationByType(tournament.type)));
    }
}
