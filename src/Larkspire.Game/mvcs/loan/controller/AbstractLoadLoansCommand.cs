/*
 * Fetches a club's loans and fills the models from them in stages. A subclass calls LoadLoans,
 * which retains the command; OnLoansLoaded stores the loans and requests the missing players and
 * clubs. Finish is tried after each stage and releases the command once both waiting flags are
 * down, after asking for a new budget forecast. Any failed request goes through OnError, which
 * logs it and fails a command that is still running.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.loan.controller;

/// <summary>
/// Loads the accepted loans a club lent in a season into the loan model, then the loaned players and the
/// initiating clubs the device does not hold yet; the players are waited for, the clubs are not.
/// </summary>
public abstract class AbstractLoadLoansCommand : Command
{
    public const string LOANS_ERROR = "Cannot load loans";
    public const string PLAYERS_ERROR = "Cannot load loaned fieldPlayers";
    public const string CLUBS_ERROR = "Cannot load clubs from negotiations";

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public ILoanModel loanModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    protected bool waitingForFPs;

    /// <summary>
    /// Lowered as soon as the club request is issued, so it only holds Finish back while
    /// OnLoansLoaded is still sending requests.
    /// </summary>
    protected bool waitingForClubs;

    /// <summary>
    /// Kept from LoadLoans because the budget step runs later, in a callback that isn't given the
    /// season.
    /// </summary>
    private SeasonVO? loansSeason;

    protected void LoadLoans(ClubVO? club, SeasonVO? season)
    {
        loansSeason = season;
        // Retained before the request, so the command is already held even if the answer arrives
        // within the call.
        Retain();
        fieldPlayerService.LoadLoansByClubAndSeason(club, season, OnLoansLoaded, errors => OnError(errors, LOANS_ERROR));
    }

    private void OnLoansLoaded(List<LoanVO?> loans)
    {
        var playerIds = new List<ObjectId>();
        var clubIds = new List<string>();
        foreach (var loan in loans)
        {
            if (loan is null)
            {
                continue;
            }

            // A null updateTimeStamp marks a player known only by reference. Players without an id
            // are passed over, and two loans of the same player yield one id.
            if (loan.fieldPlayer is { updateTimeStamp: null, id: { } playerId } && !playerIds.Contains(playerId))
            {
                playerIds.Add(playerId);
            }

            if (loan.initiatorClub is { updateTimeStamp: null, id: { } clubId } && !clubIds.Contains(clubId.ToString()))
            {
                clubIds.Add(clubId.ToString());
            }

            loanModel.Add(loan);
        }

        // Both flags are set before either request goes out. If the players arrived at once while
        // clubs were still to be requested, Finish would hold back until the club request had been
        // issued.
        waitingForFPs = playerIds.Count > 0;
        waitingForClubs = clubIds.Count > 0;
        if (waitingForFPs)
        {
            fieldPlayerService.LoadFieldPlayersByIds(playerIds, OnPlayersLoaded, errors => OnError(errors, PLAYERS_ERROR));
        }

        if (waitingForClubs)
        {
            clubService.LoadClubsByIds(clubIds, OnClubsLoaded, errors => OnError(errors, CLUBS_ERROR));
            waitingForClubs = false;
            Finish();
        }
        else if (!waitingForFPs)
        {
            Finish();
        }
    }

    private void OnPlayersLoaded(List<FieldPlayerVO> players)
    {
        foreach (var player in players)
        {
            // The model is filled before the signal, so listeners find the player there.
            fieldPlayerModel.Add(player);
            fieldPlayerUpdatedSignal.Dispatch(player);
        }

        waitingForFPs = false;
        Finish();
    }

    private void OnClubsLoaded(List<ClubVO> clubs)
    {
        foreach (var club in clubs)
        {
            clubModel.Add(club);
        }
    }

    private void Finish()
    {
        // The state check makes repeated calls harmless: when players arrive within their request
        // and no clubs are missing, Finish runs from OnPlayersLoaded and again from OnLoansLoaded,
        // and only the first releases.
        if (!waitingForFPs && !waitingForClubs && State == CommandState.Running)
        {
            EvaluateBudget();
            Release();
        }
    }

    // Loaned-in players count in the next season's salaries, so a known budget of that season is forecast again.
    private void EvaluateBudget()
    {
        if (injectionBinder is null)
        {
            return;
        }

        try
        {
            if (injectionBinder.GetInstance<IBudgetModel>().GetBySeasonId(loansSeason?.id) is { } budget)
            {
                injectionBinder.GetInstance<LoadBudgetEvaluationForNextSeasonSignal>().Dispatch(budget);
            }
        }
        catch (InjectionException)
        {
            // A context without the budget feature has nothing to forecast.
        }
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors, string prefix)
    {
        // Logging comes before the state check, so a club error that arrives after release is
        // still reported but no longer fails the command.
        ErrorHandler.LogError(errors, prefix);
        if (State == CommandState.Running)
        {
            Fail();
        }
    }
}
