/*
 * Exercises listing, release and morale boost from two sides. The first test goes through the
 * squad screen's buttons and dialogs and compares the outcome with the stored records and
 * balances; the second sends hand-built requests straight through the client and expects errors
 * with the stored data unchanged. Small helpers prepare state by writing to the backend's store
 * directly, each in its own committed transaction. Refused carries the send, wait and error check
 * for the second test, while Show and Confirm do the waiting around the profile and its questions
 * for the first.
 */
using System.Globalization;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.view.ui;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Squads;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The profile's own-player actions confirmed on the squad screen, and the same requests forged past the device's rules.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void TheSquadProfilesConfirmedListingReleaseAndMoraleBoostAreStoredByTheBackendAndChargedToTheBalances()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var screen = OpenSquadFromHome(game);
        var binder = screen.Context!.injectionBinder;
        var account = binder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        var players = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!;
        var profile = screen.GetComponentInChildren<FieldPlayerProfileView>()!;
        RunFrames(game, TimeSpan.FromSeconds(1));

        // Picks the strongest player the market accepts. The age rule needs more than two years to
        // the limit: with a maxAge of 36, a player of 33 passes (35 < 36) and one of 34 doesn't.
        var listed = players.Where(p => p.transferLockdown == 0 && p.isSellable && p.age + 2 < p.maxAge).OrderByDescending(p => p.strength).First();
        Show(game, binder, profile, listed);
        UiMessages.SendClick(profile.myActions!.addFieldPlayerToTransferMarketButton!.SceneObject);
        RunUntil(game, () => EngineObject.FindObjectOfType<UiModalClaimInput>() is not null, "the claim dialog");
        var claim = EngineObject.FindObjectOfType<UiModalClaimInput>()!;
        // Read before confirming, while the dialog is still there, to compare with what the
        // backend stores.
        var claimed = claim.ClaimValue();
        claim.OnConfirm();
        RunUntil(game, () => Stored(game, listed.id!.ToString()!).OnTransferListTimeStamp is not null, "the stored listing");
        Assert.Equal(claimed, Stored(game, listed.id!.ToString()!).ClaimedMarketValue);

        // The listed player is left out so the actions don't overlap. The cost must be above zero
        // for the charge to be visible, and the cheapest is taken so that a new guest can pay.
        var released = players.Where(p => !ReferenceEquals(p, listed) && UIMyFieldPlayerActionButtons.ReleaseCost(p) > 0).OrderBy(UIMyFieldPlayerActionButtons.ReleaseCost).First();
        // The backend's own formula on the stored record must match the device's price before
        // anything is charged.
        var cost = SquadModule.ReleaseCost(Stored(game, released.id!.ToString()!));
        Assert.Equal(UIMyFieldPlayerActionButtons.ReleaseCost(released), cost);
        var budget = Currency(game, account, AccountLedger.Budget);
        Assert.True(budget >= cost, $"a new guest's budget {budget} pays the release of {cost}");
        Show(game, binder, profile, released);
        UiMessages.SendClick(profile.myActions.releaseFieldPlayerButton!.SceneObject);
        Confirm(game, "the release question");
        // A release keeps the player's record and clears its club, so the record can still be read
        // afterwards.
        RunUntil(game, () => Stored(game, released.id!.ToString()!).ClubId is null, "the stored release");
        Assert.Equal(budget - cost, Currency(game, account, AccountLedger.Budget));

        var boosted = players.First(p => !ReferenceEquals(p, listed) && !ReferenceEquals(p, released));
        // The morale is set to 1 in the store and on the device's object, so both sides start from
        // the same low value and any stored value above 1 proves the boost.
        LowerStoredMorale(game, boosted.id!.ToString()!, 1);
        boosted.moral = 1;
        Assert.True(binder.GetInstance<IManagerActionModel>().TryGetPropertyByType(ManagerActionType.buffFieldPlayerMorale, out var price));
        // Five points over the price are granted so that the final check shows one exact charge:
        // at a price of 10, 15 are granted and 5 must remain.
        GrantManagerPoints(game, account, price!.managerPoints + 5);
        // The store's balance reaches the device later, so the boost is tapped only once the
        // device knows it can pay.
        RunUntil(game, () => binder.GetInstance<IPlayerModel>().MyPlayer!.mp >= price.managerPoints, "the granted points on the device",
            patience: TimeSpan.FromSeconds(5));
        Show(game, binder, profile, boosted);
        UiMessages.SendClick(profile.myActions.managerActionButton!.SceneObject);
        Confirm(game, "the morale question");
        RunUntil(game, () => Stored(game, boosted.id!.ToString()!).Moral > 1, "the stored morale boost");
        Assert.Equal(5, Currency(game, account, AccountLedger.ManagerPoints));
        Stop(game);
    }

    /// <summary>
    /// The requests skip the screens and their checks, so a refusal has to come from the backend.
    /// After the refusals the stored records are read again, since an error reply alone wouldn't
    /// prove that nothing changed.
    /// </summary>
    [Fact]
    public void ForgedReleaseListingAndMoraleRequestsForAnotherClubsPlayerAtTheMinimumSquadOrBeyondTheBalancesAreRefusedByTheBackend()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var screen = OpenSquadFromHome(game);
        var binder = screen.Context!.injectionBinder;
        var account = binder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        var club = binder.GetInstance<IClubModel>().MyClub!.id!.ToString()!;
        var season = binder.GetInstance<ISeasonModel>().Current!.id!.ToString()!;
        var computerClub = binder.GetInstance<ILeagueModel>().Current!.clubs!.First(other => other.isNpc).id!.ToString()!;
        string foreign;
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            foreign = transaction.FindBy(FieldPlayerCollections.FieldPlayers, "clubId", computerClub).First().Record.Id.Oid;
        }

        var own = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.Select(p => p.id!.ToString()!).ToList();
        // The player with the highest release cost serves the own-club refusals. A cost above zero
        // is required because the budget is later set to one less than it.
        var costly = own.OrderByDescending(id => SquadModule.ReleaseCost(Stored(game, id))).First();
        var cost = SquadModule.ReleaseCost(Stored(game, costly));
        Assert.True(cost > 0, "the squad holds a player whose release costs");

        // Another club's player: none of the three actions reaches him.
        Refused(game, new LogEventRequest_releaseFieldPlayer().Set_fieldPlayerId(Oid(foreign)), BackendErrors.Forbidden);
        Refused(game, new LogEventRequest_setFieldPlayerTransferState().Set_fieldPlayerId(Oid(foreign)).Set_isOnTransferList(1).Set_claimedValue(0), BackendErrors.Forbidden);
        // Points are granted first, so the refusal below can't be due to an empty balance; the
        // same 1,000 must still be there afterwards.
        GrantManagerPoints(game, account, 1_000);
        var moraleBefore = Stored(game, foreign).Moral;
        Refused(game, Morale(season, foreign), "only for a player of the own club");
        var untouched = Stored(game, foreign);
        Assert.Equal((computerClub, null, moraleBefore), (untouched.ClubId?.Oid, untouched.OnTransferListTimeStamp, untouched.Moral));
        Assert.Equal(1_000, Currency(game, account, AccountLedger.ManagerPoints));

        // Beyond the balances: a budget one short of the release, no manager points for the boost.
        SetCurrency(game, account, AccountLedger.Budget, cost - 1);
        // Here the reason is an error number, written culture-independently to match the reply's
        // text; elsewhere it is a piece of the message.
        Refused(game, new LogEventRequest_releaseFieldPlayer().Set_fieldPlayerId(Oid(costly)), AccountLedger.NotEnoughBudget.ToString(CultureInfo.InvariantCulture));
        Assert.Equal((club, cost - 1), (Stored(game, costly).ClubId?.Oid, Currency(game, account, AccountLedger.Budget)));
        SetCurrency(game, account, AccountLedger.ManagerPoints, 0);
        var ownMorale = Stored(game, costly).Moral;
        Refused(game, Morale(season, costly), AccountLedger.NotEnoughManagerPoints.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(ownMorale, Stored(game, costly).Moral);

        // At the minimum squad: the rest of the squad is moved to the computer club until the minimum is left.
        SetCurrency(game, account, AccountLedger.Budget, 100_000_000);
        // The minimum comes from the backend's own configuration, so the test follows the rule if
        // its value changes. The budget was raised just before, so money can't be the reason for
        // the refusal.
        var minimum = game.Backend.Host.Content.Configuration.FindProperty("transfer")!.GetInt("minSquadSize")!.Value;
        Assert.True(own.Count > minimum, $"a new guest's squad of {own.Count} is above the minimum of {minimum}");
        // Chosen to pass the other listing conditions, so that the squad's size is what stops him.
        var listable = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!
            .First(p => p.strength >= 60 && p.transferLockdown == 0 && p.isSellable && p.age + 2 < p.maxAge).id!.ToString()!;
        // Leaves exactly the minimum: with 20 players and a minimum of 16, four are moved, so one
        // more departure would make 15. The two players under test are skipped and stay in the
        // club.
        MoveToClub(game, own.Where(id => id != costly && id != listable).Take(own.Count - minimum), computerClub);
        Refused(game, new LogEventRequest_releaseFieldPlayer().Set_fieldPlayerId(Oid(costly)), "The squad is too small.");
        Refused(game, new LogEventRequest_setFieldPlayerTransferState().Set_fieldPlayerId(Oid(listable)).Set_isOnTransferList(1).Set_claimedValue(0), "The squad is too small.");
        Assert.Equal((club, club, null), (Stored(game, costly).ClubId?.Oid, Stored(game, listable).ClubId?.Oid, Stored(game, listable).OnTransferListTimeStamp));
        Assert.Equal(100_000_000L, Currency(game, account, AccountLedger.Budget));
        Stop(game);
    }

    /// <summary>
    /// Wraps an id in the object form the requests carry: abc becomes {"$oid":"abc"}.
    /// </summary>
    private static BackendData Oid(string id) => BackendJson.Parse($"{{\"$oid\":\"{id}\"}}");

    /// <summary>
    /// The action travels as the enum member's name, not its number, so renaming the member changes
    /// the request.
    /// </summary>
    private static LogEventRequest_applyManagerAction Morale(string season, string target) =>
        new LogEventRequest_applyManagerAction().Set_managerActionType(nameof(ManagerActionType.buffFieldPlayerMorale)).Set_seasonId(Oid(season)).Set_targetId(Oid(target));

    /// <summary>
    /// Sends past the game's services and waits for the reply. The reason is searched in the whole
    /// error JSON, so a number, a key or part of a message can be given; a reply without errors
    /// fails with its full content.
    /// </summary>
    private static void Refused(GameHost game, LogEventRequest request, string reason)
    {
        LogEventResponse? reply = null;
        game.Backend.Client.Send(request, response => reply = response);
        RunUntil(game, () => reply is not null, "the reply to the forged " + request.EventKey);
        Assert.True(reply!.HasErrors, $"the forged {request.EventKey} was accepted: {reply.JsonString}");
        Assert.Contains(reason, reply.Errors!.ToJson(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Overwrites the balance instead of adding to it. Currencies are numbered from 1 and the array
    /// from 0, so currency 1 is at index 0. Without the commit the change would be lost.
    /// </summary>
    private static void SetCurrency(GameHost game, string accountId, int currency, long amount)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var account = transaction.Get(AccountCollections.Accounts, accountId)!;
        account.Currencies[currency - 1] = amount;
        transaction.Put(AccountCollections.Accounts, account.Id, account.Id, account);
        transaction.Commit();
    }

    /// <summary>
    /// All moves share one transaction, so an unknown id throws before the commit and no player is
    /// moved. The document's owner is passed on as it was; the club in the record is what changes.
    /// </summary>
    private static void MoveToClub(GameHost game, IEnumerable<string> ids, string clubId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        foreach (var id in ids)
        {
            var document = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, id)!;
            document.Record.ClubId = new StoredOid(clubId);
            transaction.Put(FieldPlayerCollections.FieldPlayers, id, document.Owner, document.Record);
        }

        transaction.Commit();
    }

    /// <summary>Moves the new guest's players beyond the transfer rules' minimum squad size to a computer club.</summary>
    internal void ShrinkTheSquadToTheMinimum()
    {
        // Works on an existing guest with a club and creates none; the moved players stay in the
        // store for the next start.
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var binder = EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.game.GameBootstrap>()!.Context!.injectionBinder;
        var squad = binder.GetInstance<ISquadModel>();
        // Squad and league are both awaited, as the first gives the players and the second the
        // club that takes them.
        RunUntil(game, () => squad.MySquad?.fieldPlayers?.Count > 0 && binder.GetInstance<ILeagueModel>().Current?.clubs is not null, "the own squad and league");
        var minimum = game.Backend.Host.Content.Configuration.FindProperty("transfer")!.GetInt("minSquadSize")!.Value;
        var computerClub = binder.GetInstance<ILeagueModel>().Current!.clubs!.First(other => other.isNpc).id!.ToString()!;
        // The strongest stays: he is the one the window releases.
        var rest = squad.MySquad!.fieldPlayers!.OrderBy(p => p.strength).Select(p => p.id!.ToString()!).ToList();
        // The list runs from weakest to strongest, so the surplus is taken from the weak end. A
        // squad already at or below the minimum gives a count of zero or less, and Take then moves
        // nobody.
        MoveToClub(game, rest.Take(rest.Count - minimum), computerClub);
        Stop(game);
    }

    /// <summary>
    /// The wait compares references, so the player must be the very object the profile will show;
    /// an equal copy would never match.
    /// </summary>
    private static void Show(GameHost game, IInjectionBinder binder, FieldPlayerProfileView profile, FieldPlayerVO player)
    {
        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(player);
        RunUntil(game, () => ReferenceEquals(profile.Data, player), "the player's profile");
    }

    private static void Confirm(GameHost game, string what)
    {
        // A question can be found before its callback is set, and confirming it then would not
        // trigger the action, so the callback is awaited too.
        RunUntil(game, () => EngineObject.FindObjectOfType<AbstractUIDecision>()?.confirmCallback is not null, what);
        var decision = EngineObject.FindObjectOfType<AbstractUIDecision>()!;
        decision.OnConfirm();
        // A closing question stays found while it fades; the next one must not be mistaken for it.
        RunUntil(game, () => !EngineObject.Exists(decision) || !decision.SceneObject.ActiveInHierarchy, "the question closed");
    }

    /// <summary>
    /// Takes the same 1-based currency number as SetCurrency and reads the stored balance, not the
    /// device's.
    /// </summary>
    private static long Currency(GameHost game, string accountId, int currency)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, accountId)!.Currencies[currency - 1];
    }

    /// <summary>
    /// Writes the given value as it is, without comparing it with the present morale, and leaves
    /// the document's owner unchanged.
    /// </summary>
    private static void LowerStoredMorale(GameHost game, string id, float moral)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var document = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, id)!;
        document.Record.Moral = moral;
        transaction.Put(FieldPlayerCollections.FieldPlayers, id, document.Owner, document.Record);
        transaction.Commit();
    }
}
