/*
 * Runs the login sequence for balancing and the own squad against a scripted service that answers
 * synchronously, so everything has happened by the time a dispatch returns. The constructor binds
 * one shared set of models and signals, then chains the two load commands with a journal step that
 * proves the login went on. Listeners write both signals into one list, which makes their relative
 * order testable. Each test sets the service scripts first, dispatches the step signal once, and
 * then inspects models, announcements, journal and log.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>The balancing and own squad steps over a scripted service: what lands in the models, what is announced, and where a failure stops.</summary>
public sealed class FieldPlayerLoginStepsTests : IDisposable
{
    private const string ClubId = "6a0000000000000000000c01";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ScriptedService service = new();
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel fieldPlayers = new();
    private readonly SquadUpdatedSignal squadUpdated = new();
    private readonly FieldPlayerUpdatedSignal playerUpdated = new();
    private readonly SquadModel squads;
    /// <summary>
    /// Holds entries from both signals in arrival order, so a squad announced before its players
    /// would fail the comparison.
    /// </summary>
    private readonly List<string> announced = [];

    public FieldPlayerLoginStepsTests()
    {
        // The model and the commands share this signal object, so a squad announced by both would
        // appear twice in the list.
        squads = new SquadModel { squadUpdatedSignal = squadUpdated };
        // Must be set before a dispatch: the loads ask for this club, and the own squad is looked
        // up under its id.
        clubs.MyClub = clubs.GetById(ClubId);
        fieldPlayers.clubModel = clubs;
        rig.Injection.Bind<IFieldPlayerService>().ToValue(service);
        rig.Injection.Bind<IFieldPlayerModel>().ToValue(fieldPlayers);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        rig.Injection.Bind<ISquadModel>().ToValue(squads);
        rig.Injection.Bind<SquadUpdatedSignal>().ToValue(squadUpdated);
        rig.Injection.Bind<FieldPlayerUpdatedSignal>().ToValue(playerUpdated);
        // The tests never dispatch this signal themselves; the step sequence raises it, and the
        // command runs outside the chain bound below.
        rig.Commands.Bind<LoadFormerFieldPlayersSignal>().To<LoadFormerFieldPlayersCommand>();
        // InSequence makes each command wait for the one before it, so the journal entry appears
        // only when both loads have succeeded.
        rig.Commands.Bind<StepSignal>().To<LoadFieldPlayerSkillBalancingCommand>().To<LoadFieldPlayerCommand>().To<JournalStep>().InSequence();
        playerUpdated.AddListener(player => announced.Add("player " + player.lastName));
        squadUpdated.AddListener(squad => announced.Add("squad " + squad.Count));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The two digits complete the id. Equal digits give two separate objects with the same id,
    /// which the first test uses to clash with a held player.
    /// </summary>
    private FieldPlayerVO Player(string name, string number) => new() { id = "6a00000000000000000001" + number, lastName = name, club = clubs.MyClub };

    [Fact]
    public void EveryPlayerIsAddedAndAnnouncedThenTheOwnSquadOnceAndFormerPlayersLoadBeside()
    {
        var held = Player("held", "01");
        fieldPlayers.Add(held);
        var balancing = new FieldPlayerBalancingVO();
        // The first entry reuses the id of the held player and the second is unknown to the model,
        // covering both outcomes of an add.
        List<FieldPlayerVO> loaded = [Player("copy of held", "01"), Player("new", "02")];
        var former = new FieldPlayerVO { id = "6a0000000000000000000199", lastName = "former" };
        service.Balancing = (success, _) => success(balancing);
        service.Players = (success, _) => success(loaded);
        service.Former = (success, _) => success([former]);

        rig.Dispatch<StepSignal>();

        Assert.Same(balancing, fieldPlayers.balancing);
        Assert.Equal(["player copy of held", "player new", "squad 2"], announced);
        // Adding a player whose id is already held does not replace the held object, although the
        // announcement above carries the loaded copy.
        Assert.Same(held, fieldPlayers.GetById(held.id));
        Assert.Same(squads.GetById(ClubId), squads.MySquad);
        // The squad keeps the loaded list itself, so its first entry is the copy and not the
        // object held by the player model.
        Assert.Same(loaded, squads.MySquad!.fieldPlayers);
        Assert.Same(former, fieldPlayers.GetById(former.id));
        // Two requests are recorded, one for the current players and one for the former ones, both
        // for the own club.
        Assert.Equal([ClubId, ClubId], service.Clubs.Select(club => club?.id?.ToString()));
        Assert.Equal(["next step"], rig.Journal);
    }

    /// <summary>
    /// The balancing row also scripts a successful player load, so the missing squad shows that the
    /// second step was never reached.
    /// </summary>
    [Theory]
    [InlineData("balancing", "Cannot load skillBalancing:")]
    [InlineData("players", "Cannot load field players:")]
    public void AFailedLoadIsLoggedWithItsPrefixAndStopsTheLogin(string failing, string prefix)
    {
        var errors = new Dictionary<string, object?> { ["error"] = "timeout" };
        service.Balancing = failing == "balancing" ? (_, error) => error(errors) : (success, _) => success(new FieldPlayerBalancingVO());
        service.Players = failing == "players" ? (_, error) => error(errors) : (success, _) => success([]);
        service.Former = (success, _) => success(null);
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.Empty(rig.Journal);
        // Only the prefix is compared, because the rest of the line depends on the error data.
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(prefix, StringComparison.Ordinal));
        Assert.Null(squads.MySquad);
        Assert.DoesNotContain(announced, line => line.StartsWith("squad", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every load the login uses forwards to a replaceable script. The default scripts call neither
    /// callback, so a test that forgets one leaves the sequence waiting, with no journal entry.
    /// </summary>
    private sealed class ScriptedService : IFieldPlayerService
    {
        public Action<Action<FieldPlayerBalancingVO>, Action<IReadOnlyDictionary<string, object?>>> Balancing { get; set; } = (_, _) => { };

        public Action<Action<List<FieldPlayerVO>>, Action<IReadOnlyDictionary<string, object?>>> Players { get; set; } = (_, _) => { };

        public Action<Action<List<FieldPlayerVO>?>, Action<IReadOnlyDictionary<string, object?>>> Former { get; set; } = (_, _) => { };

        public List<ClubVO?> Clubs { get; } = [];

        public void LoadSkillPointsBalancing(Action<FieldPlayerBalancingVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            Balancing(successCallback, errorCallback!);

        public void LoadFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // Recorded before the script runs, so the request is counted even when the script
            // reports an error.
            Clubs.Add(club);
            Players(successCallback, errorCallback!);
        }

        public void LoadFormerFieldPlayers(ClubVO? club, Action<List<FieldPlayerVO>?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Clubs.Add(club);
            Former(successCallback, errorCallback!);
        }

        /// <summary>
        /// The login steps do not need this call or those below; throwing makes an unexpected use
        /// fail the test at once.
        /// </summary>
        public void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

        public void SeachForFieldPlayers(ObjectId? realmId, FieldPlayerQueryVO query, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();

        public void MarkFPToLoan(FieldPlayerVO fp, Action<FieldPlayerVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void AcceptFPLoanOffer(LetterVO letter, Action<LetterVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new NotSupportedException();

        public void LoadLoansByClubAndSeason(ClubVO? club, SeasonVO? season, Action<List<LoanVO?>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) => throw new NotSupportedException();
    }
}
