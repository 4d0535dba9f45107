/*
 * Drives the loan loading command against scripted field player and club services and real models.
 * Most cases go through Run, which fills the command's fields by hand and executes it, so its
 * state can be read afterwards; the budget case goes through signal and container instead, because
 * it depends on which bindings exist. Loan prepares a loan whose player and club are known or mere
 * placeholders, and that choice decides which further requests follow. The shared list of updates
 * collects what the signals announce, in order.
 */
using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.budget.model.api;
using com.quorvane.larkspire.mvcs.budget.model.impl;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.loan.controller;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.loan;

/// <summary>Loading a club's accepted loans: what is asked for next, what is waited for and how a failure ends the command.</summary>
public sealed class LoadLoansCommandTests
{
    /// <summary>
    /// A time stamp of 1 marks club and season as loaded, so neither is itself a reason for a
    /// further request.
    /// </summary>
    private static readonly ClubVO Lender = new() { id = ObjectId.FromString("0123456789abcdef01234567"), updateTimeStamp = 1 };
    private static readonly SeasonVO Season = new() { id = ObjectId.FromString("aaaaaaaaaaaaaaaaaaaaaaaa"), updateTimeStamp = 1 };

    private readonly LoanModel loans = new();
    private readonly FieldPlayerModel players = new();
    private readonly ClubModel clubs = new();
    private readonly ScriptedLoans service = new();
    private readonly ScriptedClubService clubService = new();
    private readonly List<string> updated = [];

    // Players and clubs: "known" (loaded), "unknown" (placeholders); reply steps: "ok" or "error".
    [Theory]
    [InlineData("known", "known", "ok", "ok", "loans", "Completed", "")]
    [InlineData("unknown", "known", "ok", "ok", "loans,players 1", "Completed", "player 1")]
    [InlineData("known", "unknown", "ok", "ok", "loans,clubs bbbbbbbbbbbbbbbbbbbbbbbb", "Completed", "")]
    [InlineData("unknown", "unknown", "ok", "ok", "loans,players 1,clubs bbbbbbbbbbbbbbbbbbbbbbbb", "Completed", "player 1")]
    [InlineData("known", "known", "error", "ok", "loans", "Failed", "")]
    [InlineData("unknown", "known", "ok", "error", "loans,players 1", "Failed", "")]
    public void TheLoansAreFiledThenUnknownPlayersAreWaitedForAndUnknownClubsAreNot(
        string player, string initiator, string loansReply, string playersReply, string asked, string state, string announced)
    {
        // Loan takes the player and club from the same models the command is given, so the time
        // stamps set there are the ones the command sees.
        var loan = Loan(player == "known", initiator == "known");
        // The null entry stands beside the real loan to show that it is passed over: the model
        // must list just the one loan. A null list instead makes the service report an error.
        service.Loans = loansReply == "ok" ? [loan, null] : null;
        service.Players = playersReply == "ok" ? [loan.fieldPlayer!] : null;
        clubService.Club = loan.initiatorClub;
        using var log = new LogCapture();

        var command = Run();

        // The field player service's requests are joined before the club service's, so this text
        // shows the order within each service but not between the two. In "players 1" the number
        // is the count of ids asked for.
        Assert.Equal(asked, string.Join(",", service.Asked.Concat(clubService.Asked)));
        Assert.Equal(state, command.State.ToString());
        Assert.Equal(announced, string.Join(",", updated));
        // The loans are filed even when the later player request fails: in the last row the
        // command ends as Failed, yet the model still lists the loan.
        Assert.Equal(loansReply == "ok" ? [loan] : [], loans.GetAccptedLoansByClubAndSeason(Lender, Season));
        var errors = log.At(GameLogLevel.Error).ToList();
        Assert.Equal(loansReply == "error", errors.Any(line => line.StartsWith(AbstractLoadLoansCommand.LOANS_ERROR, StringComparison.Ordinal)));
        Assert.Equal(playersReply == "error", errors.Any(line => line.StartsWith(AbstractLoadLoansCommand.PLAYERS_ERROR, StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnknownPlayerHoldsTheCommandUntilItArrivesButAClubRequestDoesNot()
    {
        var loan = Loan(playerKnown: false, clubKnown: false);
        service.Loans = [loan];
        service.Players = [loan.fieldPlayer!];
        // Holding affects the player request alone; the loans are still answered at once, so
        // Execute returns with the command waiting on the players.
        service.Hold = true;
        clubService.Club = loan.initiatorClub;

        var command = Run();

        // The state is still Running and nothing has been announced, which shows that the update
        // signal waits for the players' reply, not just for the loans.
        Assert.Equal(CommandState.Running, command.State);
        Assert.Empty(updated);
        service.Answer();
        Assert.Equal(CommandState.Completed, command.State);
        Assert.Equal("player 1", Assert.Single(updated));
    }

    /// <summary>
    /// The third row leaves both budget bindings out, so the command must also finish where the
    /// container has no budget model or forecast signal. The second row has the bindings but no
    /// stored budget, and so nothing to forecast.
    /// </summary>
    [Theory]
    [InlineData(true, true, "forecast")]
    [InlineData(true, false, "")]
    [InlineData(false, false, "")]
    public void FinishedLoansForecastAKnownBudgetOfTheirSeasonAgain(bool budgetFeature, bool budgetKnown, string expected)
    {
        service.Loans = [Loan(playerKnown: true, clubKnown: true)];
        var rig = new StepRig();
        rig.Injection.Bind<IFieldPlayerService>().ToValue(service);
        rig.Injection.Bind<ILoanModel>().ToValue(loans);
        rig.Injection.Bind<IFieldPlayerModel>().ToValue(players);
        rig.Injection.Bind<FieldPlayerUpdatedSignal>().ToSingleton();
        rig.Injection.Bind<IClubService>().ToValue(clubService);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<LoadLoansByClubAndSeasonSignal>().ToSingleton();
        // Here the container creates the command and fills its fields when the signal is
        // dispatched, so each service and model it needs must be bound before the dispatch.
        rig.Commands.Bind<LoadLoansByClubAndSeasonSignal>().To<LoadLoansByClubAndSeasonCommand>();
        var budgets = new BudgetModel();
        // The budget carries the very season object that is dispatched below, which makes it the
        // one to forecast.
        var budget = new BudgetVO { id = "85a1b2c3d4e5f60718293a77", season = Season };
        if (budgetKnown)
        {
            budgets.Add(budget);
        }

        if (budgetFeature)
        {
            rig.Injection.Bind<IBudgetModel>().ToValue(budgets);
            rig.Injection.Bind<LoadBudgetEvaluationForNextSeasonSignal>().ToSingleton();
            // The listener compares by reference, so "forecast" means the stored budget itself was
            // passed on; a copy or another budget would be written as "other".
            rig.Injection.GetInstance<LoadBudgetEvaluationForNextSeasonSignal>().AddListener(b => updated.Add(ReferenceEquals(b, budget) ? "forecast" : "other"));
        }

        rig.Injection.GetInstance<LoadLoansByClubAndSeasonSignal>().Dispatch(Lender, Season);

        Assert.Equal(expected, string.Join(",", updated));
        Assert.Single(loans.GetAccptedLoansByClubAndSeason(Lender, Season));
    }

    /// <summary>
    /// Executes the command without a container, so a new dependency of the command has to be
    /// assigned here as well as bound in the budget test.
    /// </summary>
    private LoadLoansByClubAndSeasonCommand Run()
    {
        var signal = new FieldPlayerUpdatedSignal();
        // The 1 is no count: it says that the announced player is the same object the model holds
        // under that id. A detached copy would be written as "player 0".
        signal.AddListener(fieldPlayer => updated.Add("player " + (ReferenceEquals(players.GetById(fieldPlayer.id), fieldPlayer) ? 1 : 0)));
        var command = new LoadLoansByClubAndSeasonCommand
        {
            club = Lender,
            season = Season,
            fieldPlayerService = service,
            loanModel = loans,
            fieldPlayerModel = players,
            fieldPlayerUpdatedSignal = signal,
            clubService = clubService,
            clubModel = clubs,
        };
        command.Execute();
        return command;
    }

    /// <summary>
    /// Asking the fresh model for an unseen id yields a placeholder record. Giving it a time stamp
    /// turns it into a known one; left alone it stays unknown and the command has to request it.
    /// </summary>
    private LoanVO Loan(bool playerKnown, bool clubKnown)
    {
        var player = players.GetById(ObjectId.FromString("cccccccccccccccccccccccc"))!;
        if (playerKnown)
        {
            player.updateTimeStamp = 1;
        }

        var initiator = clubs.GetById(ObjectId.FromString("bbbbbbbbbbbbbbbbbbbbbbbb"))!;
        if (clubKnown)
        {
            initiator.updateTimeStamp = 1;
        }

        // Owner club, season and the accepted flag match what the tests later query, so the loan
        // is listed as soon as it is filed.
        return new LoanVO { id = ObjectId.FromString("dddddddddddddddddddddddd"), fieldPlayer = player, ownerClub = Lender, initiatorClub = initiator, season = Season, accepted = true };
    }

    /// <summary>
    /// Answers from prepared lists, where a null list means failure. Replies come inside the call
    /// itself unless Hold delays the one for players.
    /// </summary>
    private sealed class ScriptedLoans : IFieldPlayerService
    {
        private Action? held;

        public List<LoanVO?>? Loans { get; set; }

        public List<FieldPlayerVO>? Players { get; set; }

        public bool Hold { get; set; }

        public List<string> Asked { get; } = [];

        /// <summary>
        /// Does nothing if no player request was held. The reply is not cleared afterwards, so a
        /// second call would deliver it again.
        /// </summary>
        public void Answer() => held?.Invoke();

        public void LoadLoansByClubAndSeason(ClubVO? club, SeasonVO? season, Action<List<LoanVO?>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // Recorded before replying, because the reply runs the command's next request inside
            // this call. The other way round, "players 1" would be written ahead of "loans".
            Asked.Add("loans");
            Reply(Loans, successCallback, errorCallback);
        }

        public void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Asked.Add("players " + fieldPlayerIds?.Count);
            if (Hold)
            {
                // The closure reads Players when Answer runs, not when the request arrives, so a
                // test may still change the list in between.
                held = () => Reply(Players, successCallback, errorCallback);
                return;
            }

            Reply(Players, successCallback, errorCallback);
        }

        /// <summary>
        /// The members that throw are ones loading loans has no use for; a command that began to
        /// call one would fail its test at once instead of passing silently.
        /// </summary>
        public void LoadSkillPointsBalancing(Action<FieldPlayerBalancingVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void LoadFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void SeachForFieldPlayers(ObjectId? realmId, FieldPlayerQueryVO query, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

        public void MarkFPToLoan(FieldPlayerVO fp, Action<FieldPlayerVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void AcceptFPLoanOffer(LetterVO letter, Action<LetterVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void LoadFormerFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        /// <summary>
        /// The class constraint lets null serve as the sign of failure. A failing script needs a
        /// caller that passed an error callback, since the callback is invoked without a check.
        /// </summary>
        private static void Reply<T>(T? value, Action<T> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
            where T : class
        {
            if (value is null)
            {
                errorCallback!(new Dictionary<string, object?> { ["error"] = "timeout" });
                return;
            }

            successCallback(value);
        }
    }
}
