/*
 * Checks the inbox through requests: the welcome letter, marking letters as read, the letter
 * offering to remove adverts, attribution data and system message reads. The constructor sets up
 * assets, starts a host with the account, world, club and inbox modules and logs in two accounts,
 * so that tests can show what stays private to one of them. Time stands still unless a test
 * advances the clock. Where a reply does not tell enough, the tests read or change the store in a
 * transaction of their own.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Inbox;

/// <summary>Run on each store by <see cref="InboxModuleOnSqliteTests"/> and <see cref="InboxModuleOnPostgresTests"/>.</summary>
public abstract class InboxModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient manager;
    private readonly TestClient other;
    /// <summary>
    /// Goes into the request ids, which must differ from call to call: a repeated id could bring
    /// back an earlier reply instead of running the request.
    /// </summary>
    private int requests;

    /// <summary>
    /// The assets have to be in place before the host starts, and the host before the logins. Each
    /// login comes from another device with another secret and so creates an account of its own.
    /// </summary>
    protected InboxModuleTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        // One advert-free day: the letter that offers their removal is due as soon as an account is older than 0 days.
        assets.Property("game", """{"gameSpeed":1,"daysWithoutAdsForNPUs":1,"assetPackPreloads":[],"vipConfig":{"coolDown":86400000,"supporterMinValue":100,"proMinValue":500,"eliteMinValue":2000}}""");
        assets.ShippedProperty("League");
        assets.Property("newAccount", """{"currency1":1000,"currency2":50}""");
        // The club module must work on the very world instance that is handed to the host.
        var world = new WorldModule(new WorldOptions());
        var clubs = new ClubModule(world);
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new InboxModule());
        manager = new TestClient(host);
        manager.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        // The host goes first, because it works on the two folders removed after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void ANewAccountFindsOnlyItsOwnWelcomeLetterNamingItsManagerAndClub()
    {
        var letters = Letters(manager);

        var welcome = Assert.Single(letters);
        // The send date equals the start time exactly, as the clock has not moved since the login.
        Assert.Equal(("Welcome", false, TestBackend.StartMs), (welcome.GetString("letterType"), welcome.GetBoolean("read"), welcome.GetLong("sendDate")));
        var entities = welcome.GetData("entities")!;
        Assert.Equal(["myPlayer", "myClub"], entities.Keys);
        Assert.Equal(("Player", AccountId(manager)), (entities.GetData("myPlayer")!.GetString("entityType"), Oid(entities.GetData("myPlayer")!, "entityId")));
        Assert.Equal("Club", entities.GetData("myClub")!.GetString("entityType"));
        Assert.NotEqual(Oid(welcome, "_id"), Oid(Assert.Single(Letters(other)), "_id"));
    }

    [SkippableFact]
    public void AManagerMarksOnlyHisOwnLettersAsReadAndARepeatAnswersAlike()
    {
        var own = Oid(Letters(manager)[0], "_id");
        var foreign = Oid(Letters(other)[0], "_id");

        Assert.Null(Mark(manager, $"{{\"$oid\":\"{own}\"}}").ErrorsJson);
        Assert.Null(Mark(manager, $"{{\"$oid\":\"{own}\"}}").ErrorsJson);
        // The refusals differ by cause: another account's letter is FORBIDDEN, an id given as
        // plain text instead of an $oid object is INVALID, and a well-formed id without a letter
        // is UNKNOWN.
        Assert.Contains("FORBIDDEN", Mark(manager, $"{{\"$oid\":\"{foreign}\"}}").ErrorsJson);
        Assert.Contains("INVALID", Mark(manager, "\"" + own + "\"").ErrorsJson);
        Assert.Contains("UNKNOWN", Mark(manager, "{\"$oid\":\"6a00000000000000000000ff\"}").ErrorsJson);

        Assert.True(Letters(manager)[0].GetBoolean("read"));
        // The refused attempt must not have marked the other account's letter.
        Assert.False(Letters(other)[0].GetBoolean("read"));
    }

    [SkippableFact]
    public void TheRemoveAdvertsLetterIsWrittenOnlyWhileTheAccountHoldsNone()
    {
        // One advert-free day less one gives 0 days, and the account must be older than that, so a
        // single millisecond is enough.
        clock.Advance(1);
        Assert.Null(manager.Event("s" + requests++, "sendShopToRemoveAdsLetter").ErrorsJson);
        // This goes out under a new request id, so it is not a replay; the module itself has to
        // notice the letter already there.
        Assert.Null(manager.Event("s" + requests++, "sendShopToRemoveAdsLetter").ErrorsJson);

        Assert.Equal(["Welcome", "ShopToRemoveAds"], Letters(manager).Select(letter => letter.GetString("letterType")));
    }

    // The backend holds the client's rule: not before the account is older than the advert-free days less one, never
    // to a Supporter; either way the answer is success, with nothing written.
    [SkippableTheory]
    [InlineData(0L, 0L, false)]
    [InlineData(1L, 0L, true)]
    [InlineData(1L, 100L, false)]
    [InlineData(30L * 86_400_000, 0L, true)]
    [InlineData(30L * 86_400_000, 1L, false)]
    public void TheRemoveAdvertsLetterIsWrittenOnlyForAnAccountPastTheAgeBelowSupporter(long ageMs, long vipPoints, bool written)
    {
        // Fetched before the transaction opens, because it takes a request to the host, which uses
        // the same store.
        var id = AccountId(manager);
        using (var transaction = host.Store.Begin())
        {
            var account = transaction.Get(AccountCollections.Accounts, id)!;
            // Currency numbers count from 1, the array from 0.
            account.Currencies[VipPoints.Currency - 1] = vipPoints;
            // The points are stamped with the time before the clock advances, so the whole of
            // ageMs passes for them too.
            account.Currency5UpdatedMs = clock.NowMs;
            transaction.Put(AccountCollections.Accounts, id, id, account);
            transaction.Commit();
        }

        clock.Advance(ageMs);

        Assert.Null(manager.Event("s" + requests++, "sendShopToRemoveAdsLetter").ErrorsJson);
        // The reply is a success in either case, so only the inbox shows whether a letter was
        // written.
        Assert.Equal(written, Letters(manager).Any(letter => letter.GetString("letterType") == "ShopToRemoveAds"));
    }

    [SkippableFact]
    public void ALetterWrittenWhileTheAccountIsOnlineIsPushedOnceToItAlone()
    {
        clock.Advance(1);
        // Drops what the logins left behind, so that the push found below comes from this event.
        manager.Sink.Clear();
        other.Sink.Clear();

        Assert.Null(manager.Event("s" + requests++, "sendShopToRemoveAdsLetter").ErrorsJson);

        var push = Assert.Single(manager.Sink.Pushes, item => item.Code == InboxModule.LetterReceived);
        // The pushed letter has to match the listed one in full, and the newest letter is listed
        // last.
        Assert.Equal(Letters(manager).Last().ToJson(), push.Data.ToJson());
        Assert.DoesNotContain(other.Sink.Pushes, item => item.Code == InboxModule.LetterReceived);
    }

    [SkippableFact]
    public void TheFirstAttributionDataIsKeptAndOversizedDataIsRefused()
    {
        Assert.False(HasConversionData(manager));
        // The value alone fills the limit; the 15 characters of {"campaign":""} around it take the
        // map over.
        var big = new string('x', InboxModule.MaxConversionDataLength);


        Assert.Contains("INVALID", Track(manager, $"{{\"campaign\":\"{big}\"}}").ErrorsJson);
        Assert.False(HasConversionData(manager));
        Assert.Null(Track(manager, "{\"campaign\":\"first\"}").ErrorsJson);
        // The second map is accepted without an error but not stored, as the check for "first" at
        // the end shows.
        Assert.Null(Track(manager, "{\"campaign\":\"second\"}").ErrorsJson);

        Assert.True(HasConversionData(manager));
        Assert.False(HasConversionData(other));
        var managerId = AccountId(manager);
        using var transaction = host.Store.Begin();
        Assert.Contains("first", transaction.Get(InboxModule.ConversionData, managerId)!.Data, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void TheSystemMessageReadIsRecordedPerAccount()
    {
        Assert.Null(manager.Event("m" + requests++, "markSystemMessageAsRead", "\"messageId\":{\"$oid\":\"6a00000000000000000000aa\"}").ErrorsJson);
        // A messageId that is not an $oid object is refused, and the record made just before must
        // survive that.
        Assert.Contains("INVALID", manager.Event("m" + requests++, "markSystemMessageAsRead", "\"messageId\":7").ErrorsJson);

        var (managerId, otherId) = (AccountId(manager), AccountId(other));
        using var transaction = host.Store.Begin();
        Assert.Equal("6a00000000000000000000aa", transaction.Get(InboxModule.SystemMessageReads, managerId)!.MessageId);
        Assert.Null(transaction.Get(InboxModule.SystemMessageReads, otherId));
    }

    /// <summary>
    /// Takes the id as raw JSON, so that tests can also send one of the wrong shape.
    /// </summary>
    private Outbound Mark(TestClient who, string id) => who.Event("k" + requests++, "markLetterAsRead", "\"lId\":" + id);

    private Outbound Track(TestClient who, string map) => who.Event("t" + requests++, "trackConversionData", "\"conversionData\":" + map);

    /// <summary>
    /// Asks under a new request id each time and so sees the inbox as it is now.
    /// </summary>
    private List<BackendData> Letters(TestClient who) =>
        who.Event("l" + requests++, "getInboxLetters").Data.GetData(WireKeys.ScriptData)!.GetDataList("letters")!;

    /// <summary>
    /// Fails if the flag is missing from the reply, so its absence cannot pass for false.
    /// </summary>
    private bool HasConversionData(TestClient who) =>
        who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetData(WireKeys.ScriptData)!.GetBoolean("hasConversionData")!.Value;

    private string AccountId(TestClient who) => who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Gives null when the key is absent, so a comparison fails instead of throwing.
    /// </summary>
    private static string? Oid(BackendData data, string key) => data.GetData(key)?.GetString("$oid");
}
