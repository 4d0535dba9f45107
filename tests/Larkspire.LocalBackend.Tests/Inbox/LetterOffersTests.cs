/*
 * Covers letters that lead to something beyond being read, using inbox, tutorial and developer
 * functions of one host with two accounts logged in. Tests mostly act through requests built by
 * the helpers at the end, which give each request a fresh id. Write and NextSeason instead change
 * the store directly, to bring about letters and seasons that the tests have no request for.
 * Refusals are checked twice, by the error and by the state left unchanged.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Developer;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Inbox;

/// <summary>
/// Consolation letters, the tutorial reset a reactivation letter offers and the developer's system message.
/// Run on each store by <see cref="LetterOffersOnSqliteTests"/> and <see cref="LetterOffersOnPostgresTests"/>.
/// </summary>
public abstract class LetterOffersTests : IDisposable
{
    /// <summary>
    /// One sequence with one tutorial of two steps, so finishing welcome_2 finishes everything and
    /// a reset leads back to welcome_1. The 4 in the name matches the tutorialVersion the helpers
    /// send.
    /// </summary>
    private const string Sequences = """
        {"Sequences_4": {"sequences": [
          {"name": "intro", "isBasicTutorial": true, "tutorials": [
            {"name": "welcome", "steps": [{"name": "welcome_1", "nextStep": "welcome_2"}, {"name": "welcome_2"}]}]}]}}
        """;

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient manager;
    private readonly TestClient other;
    /// <summary>
    /// Numbers the requests so that no id repeats; a repeated one could be answered with the
    /// earlier reply.
    /// </summary>
    private int requests;

    /// <summary>
    /// Assets come first, then the host, then the logins, since each needs the one before. The
    /// tutorial steps are the test's own, so the step names in the assertions do not depend on
    /// shipped content.
    /// </summary>
    protected LetterOffersTests(StoreKind kind)
    {
        assets.ShippedProperty("season");
        assets.ShippedProperty("seasonTemplate");
        assets.ShippedProperty("game");
        assets.ShippedProperty("League");
        assets.ShippedProperty("newAccount");
        assets.ShippedProperty("BuildingSkins");
        assets.ShippedPropertySet("items");
        assets.PropertySet("tutorials", Sequences);
        assets.ShippedPropertySet("contextTutorials");
        assets.Catalogue("tutorialRewards.json", """{"rewards": {}}""");
        // Shared by the host, the club module and the inventory module, which must all see the
        // same world.
        var world = new WorldModule(new WorldOptions());
        // DeveloperMode is switched on because the system message test publishes through
        // host.Developer.
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
                DeveloperMode = true,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            new ClubModule(world),
            new InventoryModule(world),
            new InboxModule(),
            new TutorialModule());
        manager = new TestClient(host);
        manager.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    public void Dispose()
    {
        // Stopped before the folders it works on are removed.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void AConsolationLetterIsWrittenOncePerReasonAndRunningSeasonWhateverStartTimeIsSent()
    {
        Assert.Null(Consolation(manager, "Injuries", 1).ErrorsJson);
        // Same reason, other start time: it answers with success, yet adds no letter, because the
        // season is the running one and not the one the client names.
        Assert.Null(Consolation(manager, "Injuries", 999).ErrorsJson);
        Assert.Null(Consolation(manager, "RedCards", 1).ErrorsJson);
        Assert.Null(Consolation(other, "Injuries", 1).ErrorsJson);

        var letters = Letters(manager).Where(letter => letter.GetString("letterType") == "Consolation").ToList();
        // Three requests from this account leave two letters, one per reason.
        Assert.Equal(["Injuries", "RedCards"], letters.Select(letter => letter.GetData("keyValuePairs")!.GetString("consolationType")));
        Assert.All(letters, letter => Assert.Equal(["myPlayer"], letter.GetData("entities")!.Keys));
        // The other account has its own letter for the same reason, so the limit holds per
        // account.
        Assert.Single(Letters(other), letter => letter.GetString("letterType") == "Consolation");

        NextSeason();
        Assert.Null(Consolation(manager, "Injuries", 1).ErrorsJson);
        // The two letters of the old season stay, and the new season allows Injuries once more: 2
        // + 1 = 3.
        Assert.Equal(3, Letters(manager).Count(letter => letter.GetString("letterType") == "Consolation"));
    }

    /// <summary>
    /// An unknown reason, a known one in the wrong case and a missing one. The second row shows
    /// that case matters.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"consolationType\":\"Bankruptcy\",\"seasonStartTime\":1", "consolationType")]
    [InlineData("\"consolationType\":\"injuries\",\"seasonStartTime\":1", "consolationType")]
    [InlineData("\"seasonStartTime\":1", "consolationType")]
    public void AConsolationLetterOfAnyOtherReasonIsRefusedAndNothingIsWritten(string attributes, string refused)
    {
        // Counted beforehand because the inbox is not empty: it holds at least the welcome letter.
        var before = Letters(manager).Count;

        Assert.Contains(refused, manager.Event("c" + requests++, ConsolationLetters.Event, attributes).ErrorsJson);

        Assert.Equal(before, Letters(manager).Count);
    }

    [SkippableFact]
    public void AnUnusedReactivationLetterResetsTheCallersTutorialOnceAndIsMarkedUsed()
    {
        // Finishes the tutorial first, so that a reset has something to undo.
        Assert.Null(Tutorial("finishTutorialStep", "\"skip\":0,\"step\":\"welcome_2\",\"tutorial\":\"welcome\",\"sequence\":\"intro\"").ErrorsJson);
        var letter = Write(manager, LetterTypes.ClubReactivated, clock.NowMs + 60_000);

        var reset = Reset(manager, letter);
        var instance = reset.Data.GetData(WireKeys.ScriptData)!.GetData(TutorialModule.InstanceKey)!;

        // Back at the first step and no longer finished.
        Assert.Equal(("intro", "welcome", "welcome_1", false), (instance.GetString("sequenceName"), instance.GetString("tutorialName"), instance.GetString("stepName"), instance.GetBoolean("isFinished")));
        // Write stored this flag as false, so true can only come from the reset.
        Assert.Equal(true, Letters(manager).Single(l => l.GetData("_id")!.GetString("$oid") == letter).GetData("keyValuePairs")!.GetBoolean(TutorialModule.TutorialReseted));
        // The letter has 60 seconds left and the request id is new, so the refusal is due to the
        // letter having been used.
        Assert.Contains("3101", Reset(manager, letter).ErrorsJson);
    }

    [SkippableTheory]
    [InlineData("expired", "3101")]
    [InlineData("no expiry", "3101")]
    [InlineData("other type", "INVALID")]
    [InlineData("foreign", "FORBIDDEN")]
    public void ATutorialResetIsRefusedForAnyOtherLetterAndChangesNothing(string letterKind, string refused)
    {
        Assert.Null(Tutorial("finishTutorialStep", "\"skip\":0,\"step\":\"welcome_2\",\"tutorial\":\"welcome\",\"sequence\":\"intro\"").ErrorsJson);
        // Each case breaks one condition and keeps the others: 1 ms past the expiry, no expiry at
        // all, a letter of another type, and a valid letter that belongs to the other account.
        var letter = letterKind switch
        {
            "expired" => Write(manager, LetterTypes.ClubReactivated, clock.NowMs - 1),
            "no expiry" => Write(manager, LetterTypes.ClubReactivated, null),
            "other type" => Write(manager, LetterTypes.Welcome, clock.NowMs + 60_000),
            _ => Write(other, LetterTypes.ClubReactivated, clock.NowMs + 60_000),
        };

        Assert.Contains(refused, Reset(manager, letter).ErrorsJson);

        var instance = Tutorial("getTutorialInstance", "").Data.GetData(WireKeys.ScriptData)!.GetData(TutorialModule.InstanceKey)!;
        // Still finished, so the refused reset did not touch the tutorial.
        Assert.Equal(true, instance.GetBoolean("isFinished"));
    }

    [SkippableTheory]
    [InlineData(SystemMessageKind.Blocking, true, false)]
    [InlineData(SystemMessageKind.NonBlocking, false, false)]
    [InlineData(SystemMessageKind.Update, false, true)]
    public void TheDeveloperPublishesASystemMessageUntilItIsWithdrawn(SystemMessageKind kind, bool blocking, bool update)
    {
        // With no message published the property is an empty object, not an error.
        Assert.Equal("{}", SystemMessage().ToJson());

        host.Developer!.PublishSystemMessage(kind);
        // Lets the host carry out what was published before the property is read.
        host.RunPending();
        // Kept from before the withdrawal, as the content is checked only afterwards.
        var message = SystemMessage();
        // Publishing the kind None is what withdraws the message.
        host.Developer.PublishSystemMessage(SystemMessageKind.None);
        host.RunPending();

        Assert.Equal((blocking, update), (message.GetBoolean("isBlocking"), message.GetBoolean("isUpdate")));
        Assert.Equal(["English", "German"], message.GetData("header")!.Keys);
        Assert.Equal(["English", "German"], message.GetData("body")!.Keys);
        Assert.Equal("{}", SystemMessage().ToJson());
    }

    private BackendData SystemMessage() =>
        manager.Send("p" + requests++, """{"requestType":"GetPropertyRequest","propertyShortCode":"SystemMessage"}""").Data.GetData("property")!;

    private Outbound Consolation(TestClient who, string reason, long startTime) =>
        who.Event("c" + requests++, ConsolationLetters.Event, $"\"consolationType\":\"{reason}\",\"seasonStartTime\":{startTime}");

    /// <summary>
    /// Adds the comma only when there are attributes, so an empty string still gives valid JSON.
    /// </summary>
    private Outbound Tutorial(string eventKey, string attributes) =>
        manager.Event("t" + requests++, eventKey, "\"tutorialVersion\":4" + (attributes.Length > 0 ? "," + attributes : ""));

    private Outbound Reset(TestClient who, string letterId) =>
        who.Event("r" + requests++, "resetMyTutorialInstance", $"\"tutorialVersion\":4,\"letterId\":{{\"$oid\":\"{letterId}\"}}");

    /// <summary>
    /// Puts a letter straight into the account's inbox and returns its id. The reset flag starts as
    /// false, meaning unused. The outbox passed along is not flushed, so no push goes out for the
    /// letter.
    /// </summary>
    private string Write(TestClient who, string type, long? expireTime)
    {
        var account = AccountId(who);
        var parameters = new RequestData().AddBoolean(TutorialModule.TutorialReseted, false);
        // Without an expiry the parameter is left out altogether, which is the "no expiry" case.
        if (expireTime is { } end)
        {
            parameters.AddNumber(LetterClaims.ExpireTime, end);
        }

        using var transaction = host.Store.Begin();
        var letter = InboxModule.Write(transaction, new PushOutbox(), host.Ids, clock.NowMs, account, new LetterDraft(type, InboxModule.Board()) { Parameters = parameters });
        transaction.Commit();
        return letter.Id;
    }

    /// <summary>
    /// Moves the world to another season by changing its id alone. When no next id is known, a
    /// suffix makes one; it only has to differ from the current id for the consolation letters to
    /// count afresh.
    /// </summary>
    private void NextSeason()
    {
        using var transaction = host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        world.SeasonId = world.NextSeasonId.Length > 0 ? world.NextSeasonId : world.SeasonId + "-next";
        transaction.Put(WorldModule.Worlds, WorldModule.WorldId, null, world);
        // Without the commit the change would be lost when the transaction is disposed.
        transaction.Commit();
    }

    private List<BackendData> Letters(TestClient who) =>
        who.Event("l" + requests++, "getInboxLetters").Data.GetData(WireKeys.ScriptData)!.GetDataList("letters")!;

    /// <summary>
    /// Sends a request, so callers fetch the id before they open a transaction on the same store.
    /// </summary>
    private string AccountId(TestClient who) => who.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
}

/// <summary>
/// xUnit does not run tests on the abstract base itself; they run once through each derived class,
/// which picks the store.
/// </summary>
public sealed class LetterOffersOnSqliteTests() : LetterOffersTests(StoreKind.Sqlite);

public sealed class LetterOffersOnPostgresTests() : LetterOffersTests(StoreKind.Postgres);
