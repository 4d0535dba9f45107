/*
 * Starts a complete in-process backend for the transfer tests and offers short calls to drive it.
 * The constructor lays out the shipped configuration, lets the test adjust it, starts the host on
 * a manual clock and logs in two clients on different devices. Tests then act in two ways: through
 * events sent as one of the clients, which pass through the backend's own rules, or directly on
 * the store through Read and Write, to arrange a state or check a result. Time moves only when a
 * test advances Clock.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.ManagerActions;
using Larkspire.LocalBackend.Modules.ManagerProgression;
using Larkspire.LocalBackend.Modules.Relationships;
using Larkspire.LocalBackend.Modules.Rumours;
using Larkspire.LocalBackend.Modules.Squads;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Transfers;

/// <summary>The seeded world with the transfer market and two signed-in managers: the buyer and the seller.</summary>
public sealed class TransferMarketBackend : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Numbers the generated request ids. Event and AccountOf share it, so the ids they make do not
    /// repeat within one backend.
    /// </summary>
    private int requests;

    public TransferMarketBackend(StoreKind kind, Action<AssetsFixture>? adjust = null, bool developerMode = false)
    {
        // The shipped files must be in place before adjust runs, since adjust overwrites single
        // ones with the test's own text.
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", FieldPlayerBalancingModule.ShortCode, TransfersModule.ShortCode, TransferScouting.Property, ManagerActionsModule.ShortCode, Loans.Property, RelationshipsModule.Property })
            assets.ShippedProperty(property);
        assets.ShippedCatalogue(TransferCatalogue.Name);
        assets.ShippedCatalogue(ManagerProgressionModule.CatalogueShortCode);
        assets.ShippedCatalogue(RelationshipsModule.CatalogueName);
        // This is the last moment at which a change of configuration counts, as the host is
        // started on this folder below.
        adjust?.Invoke(assets);
        // The same world and club instances go both into the host and into the modules built on
        // them, so these must not be given instances of their own.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        // Clock is already set here, because property initialisers run before the constructor's
        // body. A fault in the configuration surfaces as an exception from this call.
        Host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = Clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
                DeveloperMode = developerMode,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new FieldPlayersModule(),
            new SeasonsModule(world),
            new ManagerActionsModule(world, clubs),
            new InboxModule(),
            new TransfersModule(world, clubs),
            new RumoursModule(clubs),
            new RelationshipsModule(clubs),
            new SquadModule());
        // The two logins use different devices and secrets, which gives two separate accounts,
        // each with its own club for ClubOf to find.
        Buyer = new TestClient(Host);
        Buyer.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        Seller = new TestClient(Host);
        Seller.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public ManualBackendClock Clock { get; } = new(TestBackend.StartMs);

    public BackendHost Host { get; }

    public TestClient Buyer { get; }

    public TestClient Seller { get; }

    /// <summary>
    /// The host goes first because it was started on both folders; they are released only once it
    /// has stopped.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// The attributes are the inside of a JSON object, without the outer braces, for example
    /// "offer":5. Passing a requestId lets a test send a request again under the same id; without
    /// one a fresh id is taken from the counter.
    /// </summary>
    public Outbound Event(TestClient who, string eventKey, string attributes = "", string? requestId = null) =>
        who.Event(requestId ?? "r" + requests++, eventKey, attributes);

    /// <summary>
    /// Fails with the reply's whole text, so that a test expecting success shows the backend's
    /// error instead of a bare null reference.
    /// </summary>
    public static BackendData Script(Outbound reply) =>
        reply.Data.GetData("scriptData") ?? throw new InvalidOperationException("No script data: " + reply.Text);

    /// <summary>
    /// Gives null when the reply holds no error object, so a comparison with an expected code also
    /// fails on an unexpected success.
    /// </summary>
    public static int? ErrorCode(Outbound reply) => reply.Data.GetData("error")?.GetInt("ErrorCode");

    /// <summary>
    /// Asks the backend anew at each call instead of remembering the id, so it sends a request as a
    /// side effect.
    /// </summary>
    public string AccountOf(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    public ClubRecord ClubOf(TestClient who)
    {
        // The account is asked for before the transaction opens, so no request is sent while one
        // is held. Single throws unless exactly one club belongs to the account.
        var account = AccountOf(who);
        return Read(transaction => transaction.FindBy(ClubModule.Clubs, "playerId", account).Single().Record);
    }

    /// <summary>
    /// The transaction is closed on return and not committed. The callback must therefore finish
    /// its query, with First, Single or ToList, as a lazy sequence would be run too late.
    /// </summary>
    public T Read<T>(Func<StoreTransaction, T> read)
    {
        using var transaction = Host.Store.Begin();
        return read(transaction);
    }

    /// <summary>
    /// The commit comes last, so an exception in the callback leaves it out.
    /// </summary>
    public void Write(Action<StoreTransaction> write)
    {
        using var transaction = Host.Store.Begin();
        write(transaction);
        transaction.Commit();
    }

    /// <summary>
    /// The exclamation mark only quiets the compiler: an id that is not in the store comes back as
    /// null.
    /// </summary>
    public FieldPlayerRecord Player(string id) => Read(transaction => transaction.Get(FieldPlayerCollections.FieldPlayers, id)!);

    public NegotiationRecord Negotiation(string id) => Read(transaction => transaction.Get(TransferCollections.Negotiations, id)!);

    /// <summary>
    /// Saves through TransferList.Save and not with a plain Put as SetBalance does; keep to this
    /// route when a test changes a player.
    /// </summary>
    public void SetPlayer(FieldPlayerRecord player) => Write(transaction => TransferList.Save(transaction, player));

    /// <summary>
    /// Sets the balance to the amount and does not add to it. Currency numbers start at 1 and the
    /// array at 0, so currency 1 lies at index 0.
    /// </summary>
    public void SetBalance(TestClient who, int currency, long amount)
    {
        var id = AccountOf(who);
        Write(transaction =>
        {
            var account = transaction.Get(AccountCollections.Accounts, id)!;
            account.Currencies[currency - 1] = amount;
            transaction.Put(AccountCollections.Accounts, id, null, account);
        });
    }

    public long Balance(TestClient who, int currency)
    {
        var account = AccountOf(who);
        return Read(transaction => transaction.Get(AccountCollections.Accounts, account)!.Currencies[currency - 1]);
    }

    /// <summary>A sellable, unlisted player of a computer club, free of negotiations, earning 2 M a season.</summary>
    public FieldPlayerRecord ComputerPlayer(int skip = 0)
    {
        // Nothing here marks the player as taken: a second call with the same skip can return the
        // same one, so tests that need two players pass different values.
        var player = Unnegotiated(skip);
        player.Salary = 2_000_000;
        SetPlayer(player);
        return player;
    }

    /// <summary>Another such player of the same club.</summary>
    public FieldPlayerRecord ComputerPlayerOfClub(string clubId, string besides) => Read(transaction =>
        FieldPlayerCollections.OfClub(transaction, clubId).First(player => player.Id.Oid != besides && player.TransferLockdown == 0 && player.Age + 3 < player.MaxAge));

    /// <summary>
    /// A club without a manager has an empty PlayerId. The age rule leaves more than three seasons'
    /// room: with a MaxAge of 35, a player of 31 passes and one of 32 does not. First throws when
    /// no more than skip players match.
    /// </summary>
    private FieldPlayerRecord Unnegotiated(int skip) => Read(transaction =>
    {
        var season = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!.SeasonId;
        return TransferMarket.ClubsOfSeason(transaction, season).Where(club => club.PlayerId.Length == 0)
            .SelectMany(club => FieldPlayerCollections.OfClub(transaction, club.Id))
            .Where(player => player.IsSellable && player.TransferLockdown == 0 && player.Age + 3 < player.MaxAge && !player.InLoanProcess
                && player.OnTransferListTimeStamp is null && TransferCollections.OfPlayer(transaction, player.Id.Oid).Count == 0)
            .Skip(skip).First();
    });

    /// <summary>A sellable player of the manager's squad, young enough to negotiate about.</summary>
    public FieldPlayerRecord OwnPlayer(TestClient who, int skip = 0)
    {
        var club = ClubOf(who).Id;
        return Read(transaction => FieldPlayerCollections.OfClub(transaction, club)
            .Where(player => player.IsSellable && player.TransferLockdown == 0 && player.Age + 3 < player.MaxAge).Skip(skip).First());
    }

    /// <summary>
    /// Uses the running host's configuration, so expected values follow any change a test made
    /// through adjust.
    /// </summary>
    public long MarketValue(FieldPlayerRecord player) => TransferMarket.MarketValue(Host.Content.Configuration, player);

    /// <summary>
    /// This event spells its key fieldplayerId, with a small p, unlike the other events here. With
    /// direct set, the reply can already carry a negotiation ready to sign.
    /// </summary>
    public Outbound Status(TestClient who, string playerId, bool direct = false) =>
        Event(who, "getFieldPlayerNegotiationStatus", $"\"fieldplayerId\":{Oid(playerId)},\"directPurchase\":{(direct ? 1 : 0)}");

    /// <summary>
    /// The sum is sent as currency1, the same key in which a negotiation's ClubOffer is read back.
    /// </summary>
    public Outbound Offer(TestClient who, string playerId, long sum, string? requestId = null) =>
        Event(who, "SendClubOffer", $"\"fieldPlayerId\":{Oid(playerId)},\"offer\":{{\"currency1\":{Text(sum)}}}", requestId);

    public Outbound Agree(TestClient who, string negotiationId) => Event(who, "agreeClubDeal", $"\"negotiationId\":{Oid(negotiationId)}");

    public Outbound Claims(TestClient who, string negotiationId, long sum) =>
        Event(who, "sendClubClaims", $"\"negotiationId\":{Oid(negotiationId)},\"claims\":{{\"currency1\":{Text(sum)}}}");

    /// <summary>
    /// The offer names both the player and the negotiation, so Status or another step must have
    /// supplied a negotiation id first.
    /// </summary>
    public Outbound ContractOffer(TestClient who, string playerId, string negotiationId, ContractTermsRecord offer) =>
        Event(who, "makeFieldPlayerOffer",
            $"\"fieldPlayerId\":{Oid(playerId)},\"negotiationId\":{Oid(negotiationId)},\"offer\":{{\"contractDuration\":{offer.ContractDuration},\"currency1\":{Text(offer.Currency1)},\"promise\":{offer.Promise},\"transferFee\":{Text(offer.TransferFee)}}}");

    public Outbound Abort(TestClient who, string negotiationId) => Event(who, "abortNegotiation", $"\"negotiationId\":{Oid(negotiationId)}");

    /// <summary>
    /// The coin price is what the device claims to pay; the backend compares it with its own, so a
    /// direct transfer needs the right figure here.
    /// </summary>
    public Outbound Sign(TestClient who, string negotiationId, long coinPrice = 0) =>
        Event(who, "signFieldPlayerContract", $"\"negotiationId\":{Oid(negotiationId)},\"coinPrice\":{Text(coinPrice)}");

    /// <summary>
    /// Doubled braces stand for single ones in an interpolated string: the id abc becomes
    /// {"$oid":"abc"}. IdOf reads the same form back.
    /// </summary>
    public static string Oid(string id) => $"{{\"$oid\":\"{id}\"}}";

    public static string IdOf(BackendData record) => record.GetData("_id")!.GetString("$oid")!;

    /// <summary>
    /// Keeps the machine's culture out of the JSON numbers.
    /// </summary>
    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
