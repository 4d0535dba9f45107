/*
 * Buys a player and lends another out through the backend client library, against a host on a
 * Sqlite store. The constructor connects the rig and signs a device in, and both tests rely on
 * that session. Each test reads the account, its club and a listed player, writes a large budget
 * straight into the store, then sends the transfer steps in order: open, club offer, player offer,
 * signature. Event sends each step and fails on an error reply, while Reread and Reopen fetch the
 * negotiation afresh, so the checks rest on stored state and not on the step's own reply.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>A manager buys a listed computer club's player step by step through the backend client library.</summary>
public sealed class TransferScenarioTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, because the rig connects to this backend's host.
    /// </summary>
    private readonly TransferMarketBackend backend = new(StoreKind.Sqlite);
    private readonly ClientRig rig;

    /// <summary>
    /// The rig has to report itself available before the first request, and the login has to
    /// succeed before a test asks for its account.
    /// </summary>
    public TransferScenarioTests()
    {
        rig = new ClientRig(backend.Host, "scenario-device");
        Assert.True(rig.StepUntilAvailable());
        var login = rig.Ask(new SecretLogin().SetDeviceId("scenario-device").SetDeviceOS("linux"));
        Assert.False(login.HasErrors, login.JsonString);
    }

    /// <summary>
    /// The rig goes first because it was built on the backend's host.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        backend.Dispose();
    }

    [Fact]
    public void AListedPlayerIsBoughtStepByStepAndEachStepIsReadBackById()
    {
        var account = rig.Ask(new AccountDetailsRequest()).JsonData.GetString("userId")!;
        // Single also checks that the account has exactly one club.
        var club = backend.Read(transaction => transaction.FindBy(ClubModule.Clubs, "playerId", account).Single().Record);
        // A null PlayerId picks a player no manager owns, and the listing is judged at the
        // backend's clock, not at real time.
        var player = backend.Read(transaction => FieldPlayerCollections.ListedInRealm(transaction, club.RealmId!)
            .First(candidate => candidate.PlayerId is null && TransferMarket.IsListed(candidate, backend.Clock.NowMs)));
        // Kept now, because the player's club changes with the signature and the former squad is
        // checked at the end.
        var seller = player.ClubId!.Oid;
        var budget = 400_000_000L;
        backend.Write(transaction =>
        {
            var record = transaction.Get(AccountCollections.Accounts, account)!;
            // The ledger numbers its currencies from one and the list counts from zero, hence the
            // minus one.
            record.Currencies[AccountLedger.Budget - 1] = budget;
            transaction.Put(AccountCollections.Accounts, account, null, record);
        });

        // The reply carries the negotiation's id, which all later steps and reads use.
        var opened = Negotiation(Event("getFieldPlayerNegotiationStatus", ("fieldplayerId", Id(player.Id.Oid)), ("directPurchase", 0)));
        var id = opened.GetData("_id")!.GetString("$oid")!;
        Assert.Equal(NegotiationStates.Open, Reread(id).GetInt("state"));

        // Offering exactly the claimed value settles the club's side in one step, so no
        // counter-offer has to be played through.
        Event("SendClubOffer", ("fieldPlayerId", Id(player.Id.Oid)), ("offer", Sum(player.ClaimedMarketValue!.Value)));
        var agreed = Reread(id);
        Assert.Equal((NegotiationStates.ClubNegotiationFinished, player.ClaimedMarketValue), (agreed.GetInt("state"), agreed.GetData("clubClaims")!.GetLong("currency1")));

        // The player's own claims are sent back unchanged as the offer, so it meets them exactly
        // and is accepted.
        var claims = agreed.GetData("fieldPlayerClaims")!;
        Event("makeFieldPlayerOffer", ("fieldPlayerId", Id(player.Id.Oid)), ("negotiationId", Id(id)), ("offer", claims));
        Assert.Equal(NegotiationStates.FieldPlayerOfferAccepted, Reread(id).GetInt("state"));

        var signed = Event("signFieldPlayerContract", ("negotiationId", Id(id)), ("coinPrice", 0));
        Assert.Equal(club.Id, signed.GetData("fieldPlayer")!.GetData("clubId")!.GetString("$oid"));
        var finished = Reread(id);
        Assert.Equal((NegotiationStates.Finished, true), (finished.GetInt("state"), finished.GetBoolean("transferCompleted")));

        // One transaction reads all four values, so balance, both squads and the negotiation
        // belong to the same state.
        var (balance, squad, formerSquad, stored) = backend.Read(transaction => (
            transaction.Get(AccountCollections.Accounts, account)!.Currencies[AccountLedger.Budget - 1],
            FieldPlayerCollections.OfClub(transaction, club.Id).Select(member => member.Id.Oid).ToList(),
            FieldPlayerCollections.OfClub(transaction, seller).Select(member => member.Id.Oid).ToList(),
            transaction.Get(TransferCollections.Negotiations, id)!));
        Assert.Contains(player.Id.Oid, squad);
        Assert.DoesNotContain(player.Id.Oid, formerSquad);
        Assert.True(stored.TransferCompleted);
        // The budget was set to a known sum, so the difference is what the purchase cost. With a
        // claimed value of 5,000,000 and a player claim of 200,000, anything from 5,000,000 to
        // 5,200,000 passes.
        var paid = budget - balance;
        Assert.InRange(paid, player.ClaimedMarketValue.Value, player.ClaimedMarketValue.Value + claims.GetLong("currency1")!.Value);
    }

    // Each step that closes the device's detail screen leaves a letter; the negotiation is reopened from it.
    [Fact]
    public void EachStepIsReopenedFromItsLetterAndAMarkedPlayerIsLentFromTheOfferLetter()
    {
        var account = rig.Ask(new AccountDetailsRequest()).JsonData.GetString("userId")!;
        var club = backend.Read(transaction => transaction.FindBy(ClubModule.Clubs, "playerId", account).Single().Record);
        var player = backend.Read(transaction => FieldPlayerCollections.ListedInRealm(transaction, club.RealmId!)
            .First(candidate => candidate.PlayerId is null && TransferMarket.IsListed(candidate, backend.Clock.NowMs)));
        backend.Write(transaction =>
        {
            var record = transaction.Get(AccountCollections.Accounts, account)!;
            record.Currencies[AccountLedger.Budget - 1] = 400_000_000;
            transaction.Put(AccountCollections.Accounts, account, null, record);
        });
        // Kept to prove below that the letter leads back to this same negotiation.
        var id = Negotiation(Event("getFieldPlayerNegotiationStatus", ("fieldplayerId", Id(player.Id.Oid)), ("directPurchase", 0))).GetData("_id")!.GetString("$oid")!;

        Event("SendClubOffer", ("fieldPlayerId", Id(player.Id.Oid)), ("offer", Sum(player.ClaimedMarketValue!.Value)));
        // The claims come from the negotiation reopened through the letter, so the next step
        // depends on the letter naming the right one.
        var agreed = Reopen(NegotiationLetters.OwnerAgreedTransferNegotiations);
        Assert.Equal((id, NegotiationStates.ClubNegotiationFinished), (agreed.GetData("_id")!.GetString("$oid"), agreed.GetInt("state")));
        Event("makeFieldPlayerOffer", ("fieldPlayerId", Id(player.Id.Oid)), ("negotiationId", Id(id)), ("offer", agreed.GetData("fieldPlayerClaims")!));
        var accepted = Reopen(NegotiationLetters.FieldplayerAcceptedOffer);
        Assert.Equal(NegotiationStates.FieldPlayerOfferAccepted, accepted.GetInt("state"));
        Event("signFieldPlayerContract", ("negotiationId", Id(id)), ("coinPrice", 0));
        Assert.Equal(club.Id, backend.Player(player.Id.Oid).ClubId!.Oid);

        // Any squad member but the one just bought, who already belongs to this club by now.
        var lent = backend.Read(transaction => FieldPlayerCollections.OfClub(transaction, club.Id)).First(candidate => candidate.Id.Oid != player.Id.Oid);
        // Fixed age, career end and contract length replace the seeded values, so marking for a
        // loan does not depend on which player comes first.
        lent.Age = 20;
        lent.MaxAge = Math.Max(lent.MaxAge, 30);
        lent.ContractRemainingDuration = 3;
        backend.SetPlayer(lent);
        Assert.True(Event("markFPToLoan", ("fieldPlayerId", Id(lent.Id.Oid))).GetData("fieldPlayer")!.GetBoolean("inLoanProcess"));
        BackendData? offer = null;
        // At most 37 rounds of ten minutes, which is six hours and one round more, ending as soon
        // as an offer letter arrives.
        for (var waited = 0; waited < 6 * 6 + 1 && offer is null; waited++)
        {
            backend.Clock.Advance(10 * 60_000L);
            // Due jobs are run by hand after each clock step, since the offer comes from a job and
            // not from a request.
            backend.Host.JobRunner.RunDue(Larkspire.LocalBackend.Jobs.JobScope.Everyone, 1_000);
            // SingleOrDefault throws if two loan offers arrive in the same round.
            offer = Inbox().SingleOrDefault(letter => letter.GetString("letterType") == Loans.LoanOfferLetter);
        }
        Assert.NotNull(offer);
        // Both ids are taken from the letter, as nothing else has told the client about the offer.
        var answered = Event("acceptFPLoanOffer", ("letterId", offer.GetData("_id")!), ("loanOfferId", offer.GetData("keyValuePairs")!.GetData("loanOfferId")!));
        Assert.True(answered.GetData("offerLetter")!.GetData("keyValuePairs")!.GetBoolean("offerAccepted"));

        // Accepted loans are asked for by club and season, so the running season's id is read from
        // the world record.
        var season = backend.Read(transaction => transaction.Get(Larkspire.LocalBackend.Modules.World.WorldModule.Worlds, Larkspire.LocalBackend.Modules.World.WorldModule.WorldId)!.SeasonId);
        var loans = Event("loadAcceptedLoans", ("clubId", Id(club.Id)), ("seasonId", Id(season))).GetDataList("loans")!;
        Assert.Equal([lent.Id.Oid], loans.Select(loan => loan.GetData("fieldPlayerId")!.GetString("$oid")));
    }

    // The newest letter of the type, and the negotiation it names read again by id.
    private BackendData Reopen(string letterType)
    {
        // Last gives the newest only while the inbox lists letters in order of arrival, and it
        // throws when no letter has the type.
        var letter = Inbox().Last(each => each.GetString("letterType") == letterType);
        return Reread(letter.GetData("entities")!.GetData("negotiation")!.GetData("entityId")!.GetString("$oid")!);
    }

    private List<BackendData> Inbox() => Event("getInboxLetters").GetDataList("letters")!;

    /// <summary>
    /// Asks for a list of one id and insists on exactly one negotiation in return.
    /// </summary>
    private BackendData Reread(string id) =>
        Assert.Single(Event("getNegotiationsByIds", ("listWrapper", new RequestData().AddObjectList("negotiationIds", [Id(id)]))).GetDataList("negotiations")!);

    /// <summary>
    /// Sends one event and returns its script data. A refused event fails here with the reply's
    /// text, so callers use it only for steps that must succeed.
    /// </summary>
    private BackendData Event(string eventKey, params (string Name, object Value)[] attributes)
    {
        var request = new LogEventRequest(eventKey);
        foreach (var (name, value) in attributes)
        {
            // The value's type picks the overload: objects stay objects, an int is widened to
            // long, and the rest becomes culture-independent text, so a bool would go out as
            // "True".
            _ = value switch
            {
                BackendData data => request.SetEventAttribute(name, data),
                int number => request.SetEventAttribute(name, (long)number),
                long number => request.SetEventAttribute(name, number),
                _ => request.SetEventAttribute(name, Convert.ToString(value, CultureInfo.InvariantCulture)),
            };
        }
        var reply = rig.Ask(request);
        Assert.False(reply.HasErrors, reply.JsonString);
        return reply.ScriptData!;
    }

    private static BackendData Negotiation(BackendData scriptData) => scriptData.GetData("negotiation")!;

    /// <summary>
    /// Ids travel wrapped as an object with the single key "$oid".
    /// </summary>
    private static BackendData Id(string id) => new RequestData().AddString("$oid", id);

    /// <summary>The device sign-in with the installation's secret, as the game sends it.</summary>
    private sealed class SecretLogin : DeviceAuthenticationRequest
    {
        /// <summary>
        /// Adds the secret as a further field of the library's own login request.
        /// </summary>
        public SecretLogin() => SetField("deviceSecret", Accounts.AccountsBackend.InstallationSecret);
    }

    /// <summary>
    /// An offer made of currency1 alone.
    /// </summary>
    private static BackendData Sum(long amount) => new RequestData().AddNumber("currency1", amount);
}
