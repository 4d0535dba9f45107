/*
 * Checks how an account's tutorial position advances, what it pays, and which configuration
 * documents stop the host from starting. The constructor only prepares documents and a store, and
 * each test calls Start itself, after replacing a document where it needs to. Start builds a host
 * and signs in device-1, so a second call after disposing the first host acts as a restart on the
 * same data. Requests go through Send, with Finish and Instance as short forms, and Read turns a
 * reply into one comparable tuple of sequence, tutorial, step, finished flag and version.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Tutorial;

/// <summary>The account's tutorial instance following the device along the configured names, and the context help seen.</summary>
/// <summary>Run on each store by <see cref="TutorialModuleOnSqliteTests"/> and <see cref="TutorialModuleOnPostgresTests"/>.</summary>
public abstract class TutorialModuleTests : IDisposable
{
    // Three sequences: a mandatory one, the one after it, and an optional last one with a final reward. The pages of
    // "welcome" and "lineup" pay cash and coins, "name"'s page pays coins.
    private const string Sequences = """
        {"Sequences_4": {"sequences": [
          {"name": "intro", "isBasicTutorial": true, "nextSequence": "naming", "tutorials": [
            {"name": "welcome", "nextTutorial": "lineup", "reward": {"currency1": 5000, "currency2": 0}, "steps": [{"name": "welcome_1", "nextStep": "welcome_2"}, {"name": "welcome_2"}]},
            {"name": "lineup", "reward": {"currency1": 0, "currency2": 10}, "steps": [{"name": "lineup_1"}]}]},
          {"name": "naming", "nextSequence": "tour", "tutorials": [{"name": "name", "reward": {"currency2": 7}, "steps": [{"name": "name_1"}]}]},
          {"name": "tour", "tutorials": [{"name": "buildings", "steps": [{"name": "buildings_1"}]}]}]}}
        """;

    /// <summary>
    /// Fetched once in the constructor, so a restart within a test opens the same database.
    /// </summary>
    private readonly string? store;
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    /// <summary>
    /// Null until a test calls Start, and still null when the start was refused.
    /// </summary>
    private BackendHost? host;
    private TestClient? client;
    /// <summary>
    /// Appended to request names so that calls within a test stay distinct.
    /// </summary>
    private int requests;

    /// <summary>
    /// Starts no host, because several tests swap a document first and expect the start itself to
    /// fail.
    /// </summary>
    protected TutorialModuleTests(StoreKind kind)
    {
        store = PostgresServer.DatabaseFor(kind);
        assets.ShippedProperty("newAccount");
        assets.ShippedProperty("BuildingSkins");
        assets.ShippedPropertySet("items");
        // A small document in place of the shipped one, so names and rewards are known to the
        // tests.
        assets.PropertySet("tutorials", Sequences);
        assets.ShippedPropertySet("contextTutorials");
        // Finishing "tour" gives two packs, which is the count the inventory checks add.
        assets.Catalogue("tutorialRewards.json", """{"rewards": {"tour": ["default_silver", "default_gold"]}}""");
    }

    /// <summary>
    /// The host may be missing after a refused start, and it stops before its folders go.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void TheInstanceFollowsTheDeviceFromTheFirstStepAlongTheLinksOnly()
    {
        Start();
        // A new account may already own packs, so rewards are counted from here.
        var startPacks = Packs().Count;
        // A fresh instance stands unfinished at the first step of the first tutorial of the first
        // sequence.
        Assert.Equal(("intro", "welcome", "welcome_1", false, 4), Read(Instance()));

        // "naming" cannot end while "intro" is still unfinished, and the refusal leaves the
        // position alone.
        Assert.Contains("1401", Finish(0, "naming").ErrorsJson);
        Assert.Equal(("intro", "lineup", "lineup_1", true, 4), Read(Finish(0, "intro", "lineup", "lineup_1")));

        // The mandatory successor ran on the device alone; its end is the next thing the backend hears.
        Assert.Contains("1402", Finish(0, "tour").ErrorsJson);
        // "naming" is the next sequence after the finished "intro", so its end is accepted without
        // a start request, while "tour" two links ahead was refused.
        Assert.Equal(("naming", "name", "name_1", true, 4), Read(Finish(0, "naming", "name", "name_1")));

        // A start is accepted only for the sequence after the finished one: "naming" is already
        // over, and "tour" opens unfinished at its first step. Starting "tour" again while it runs
        // is refused.
        Assert.Contains("1402", Send("startTutorialSequence", "\"sequence\":\"naming\"").ErrorsJson);
        Assert.Equal(("tour", "buildings", "buildings_1", false, 4), Read(Send("startTutorialSequence", "\"sequence\":\"tour\"")));
        Assert.Contains("1402", Send("startTutorialSequence", "\"sequence\":\"tour\"").ErrorsJson);

        // "tour" has no next sequence, so its end brings the final reward in the reply and in the
        // inventory.
        var ended = Finish(0, "tour", "buildings", "buildings_1");
        Assert.Equal(["default_silver", "default_gold"], InstanceOf(ended).GetData("finalReward")!.GetStringList("packIds"));
        Assert.Equal(startPacks + 2, Packs().Count);

        // A restart answers what was stored, without the reward given once already.
        host!.Dispose();
        // The same folder, store and clock are used again, so what is read next can only come from
        // storage.
        Start();
        var stored = Instance();
        Assert.Equal(("tour", "buildings", "buildings_1", true, 4), Read(stored));
        Assert.Null(InstanceOf(stored).GetData("finalReward"));
        // With the last sequence finished there is nothing to pass over, which has its own code,
        // 1403.
        Assert.Contains("1403", Finish(1, "tour").ErrorsJson);
    }

    [SkippableFact]
    public void ASkipOfTheFinishedSequencePassesOverItsNextAndRewardsThatOnce()
    {
        Start();
        var startPacks = Packs().Count;
        // A skip inside the running sequence ends it where the player stood, here on its first
        // page.
        Finish(1, "intro", "welcome", "welcome_1");
        // Skipping the already finished "intro" passes over "naming" as a whole and stands at its
        // last step, marked finished.
        Assert.Equal(("naming", "name", "name_1", true, 4), Read(Finish(1, "intro")));
        // The same again from "naming" passes over "tour", the last sequence, so the final reward
        // is due even though it was never played.
        var skipped = Finish(1, "naming");
        Assert.Equal(("tour", "buildings", "buildings_1", true, 4), Read(skipped));
        Assert.NotNull(InstanceOf(skipped).GetData("finalReward"));
        // The position has moved on to "tour", so repeating the skip is refused and the packs stay
        // at two more than before.
        Assert.Contains("1402", Finish(1, "naming").ErrorsJson);
        Assert.Equal(startPacks + 2, Packs().Count);
    }

    // The pages the player was shown pay once: all of an ended sequence, those up to where a skip stood, none of a
    // sequence passed over; a reset back to the start keeps them paid.
    [SkippableTheory]
    [InlineData(0, "lineup", 5000, 10)]
    [InlineData(1, "welcome", 5000, 0)]
    [InlineData(1, "lineup", 5000, 10)]
    public void APagesCashAndCoinsArriveOnceWhenItsSequenceEnds(int skip, string standing, long cash, long coins)
    {
        Start();
        // Balances are compared as differences, so the account's starting money does not matter.
        var (budget, startCoins) = AccountReads.Balances(client!, "b" + requests++);
        var accountId = AccountReads.AccountId(client!, "a" + requests++);

        // Ending or skipping at "lineup" covers both pages, 5000 cash and 10 coins, while a skip
        // at "welcome" covers the first page only, 5000 and no coins.
        Assert.Equal(("intro", standing, standing + "_1", true, 4), Read(Finish(skip, "intro", standing, standing + "_1")));
        Assert.Equal((budget + cash, startCoins + coins), AccountReads.Balances(client!, "b" + requests++));
        // The cash has to appear as exactly one booking of its full amount, and the coins do not
        // show up among the bookings.
        var booked = AccountReads.Bookings(host!, accountId);
        Assert.Equal(cash > 0 ? [("prizeMoney", TutorialModule.PageRewardReason, cash)] : [], booked.Select(booking => (booking.Category, booking.Reason, booking.Amount)));

        // Passing over the naming sequence unseen pays none of its page.
        Finish(1, "intro");
        Assert.Equal((budget + cash, startCoins + coins), AccountReads.Balances(client!, "b" + requests++));

        // Back at the start, the same pages again pay nothing; a page not paid before still does.
        using (var transaction = host!.Store.Begin())
        {
            // Only the position is rewound, directly in the store. What the account has been paid
            // stays as it was, which is what the next finish puts to the test.
            var record = transaction.Get(TutorialModule.Tutorials, accountId)!;
            (record.SequenceName, record.TutorialName, record.StepName, record.IsFinished) = ("intro", "welcome", "welcome_1", false);
            transaction.Put(TutorialModule.Tutorials, accountId, accountId, record);
            transaction.Commit();
        }

        // In each row the total ends at 5000 and 10: after the skip at "welcome" this adds the
        // missing 10 coins, and in the other rows it adds nothing.
        Finish(0, "intro", "lineup", "lineup_1");
        Assert.Equal((budget + 5000, startCoins + 10), AccountReads.Balances(client!, "b" + requests++));
    }

    /// <summary>
    /// Each row gets a single attribute wrong and expects the error to name it. "name" and "name_1"
    /// do exist in the document, but outside the sequence or tutorial they are sent with.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"tutorialVersion\":3,\"skip\":0,\"step\":\"\",\"tutorial\":\"welcome\",\"sequence\":\"intro\"", "tutorialVersion")]
    [InlineData("\"tutorialVersion\":4,\"skip\":0,\"step\":\"\",\"tutorial\":\"welcome\",\"sequence\":\"outro\"", "sequence")]
    [InlineData("\"tutorialVersion\":4,\"skip\":0,\"step\":\"\",\"tutorial\":\"name\",\"sequence\":\"intro\"", "tutorial")]
    [InlineData("\"tutorialVersion\":4,\"skip\":0,\"step\":\"name_1\",\"tutorial\":\"welcome\",\"sequence\":\"intro\"", "step")]
    public void AnOtherVersionOrANameOutsideTheSequenceIsRefusedAndChangesNothing(string attributes, string refused)
    {
        Start();
        // Calls the client directly, because Send would add a valid version of its own.
        Assert.Contains(refused, client!.Event("r" + requests++, "finishTutorialStep", attributes).ErrorsJson);
        // Reading the instance is bound to the version too, not only changing it.
        Assert.Contains("tutorialVersion", client.Event("r" + requests++, "getTutorialInstance", "\"tutorialVersion\":5").ErrorsJson);
        // The position is still the untouched beginning after both refusals.
        Assert.Equal(("intro", "welcome", "welcome_1", false, 4), Read(Instance()));
    }

    [SkippableFact]
    public void TheContextHistoryKeepsTheFirstSightingPerAccountWithItsVersionCapped()
    {
        Start();
        Assert.Null(Send("trackContextTutorial", "\"version\":\"1.2.0\",\"tutorialId\":\"squadHelp\"", versioned: false).ErrorsJson);
        // A minute passes, so a second sighting that overwrote the first would show in the time
        // stamp as well as in the version.
        clock.Advance(60_000);
        Send("trackContextTutorial", "\"version\":\"1.3.0\",\"tutorialId\":\"squadHelp\"", versioned: false);
        // A version of 100 characters is accepted and cut, not refused.
        Send("trackContextTutorial", $"\"version\":\"{new string('9', 100)}\",\"tutorialId\":\"lineupHelp\"", versioned: false);
        // A second account on the same host, whose history must stay empty.
        var other = new TestClient(host!);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));

        var history = Send("loadContextTutorialHistory", "", versioned: false).Data.GetData("scriptData")!.GetData(TutorialModule.HistoryKey)!;
        // Version and time are both those of the first sighting.
        Assert.Equal(("1.2.0", TestBackend.StartMs), (history.GetData("squadHelp")!.GetString("version"), history.GetData("squadHelp")!.GetLong("ts")));
        Assert.Equal(TutorialModule.MaxVersionLength, history.GetData("lineupHelp")!.GetString("version")!.Length);
        Assert.Empty(other.Event("o", "loadContextTutorialHistory").Data.GetData("scriptData")!.GetData(TutorialModule.HistoryKey)!.Keys);
    }

    [SkippableFact]
    public void OnlyAContextTutorialOfTheServedDocumentCanBeSeen()
    {
        Start();

        // An id missing from the document is refused by name, and the read below shows nothing was
        // recorded for it.
        Assert.Contains("tutorialId", Send("trackContextTutorial", "\"version\":\"1.2.0\",\"tutorialId\":\"made_up_help\"", versioned: false).ErrorsJson);

        var history = Send("loadContextTutorialHistory", "", versioned: false).Data.GetData("scriptData")!.GetData(TutorialModule.HistoryKey)!;
        Assert.Empty(history.Keys);
    }

    /// <summary>
    /// Each row breaks one rule: no sequences, repeated names, links to unknown names, links that
    /// form a circle, rewards that are negative or no object, and final rewards for an unknown
    /// sequence or pack. The list under "Sequences_3" is well formed but counts as missing, because
    /// the backend looks under the key ending in its own version, 4.
    /// </summary>
    [SkippableTheory]
    [InlineData("""{"Sequences_4": {"sequences": []}}""", """{"rewards": {}}""", "at least one sequence")]
    [InlineData("""{"Sequences_3": {"sequences": [{"name": "a"}]}}""", """{"rewards": {}}""", "at least one sequence")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a"}, {"name": "a"}]}}""", """{"rewards": {}}""", "repeats \"a\"")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a", "tutorials": [{"name": "t", "steps": [{"name": "s"}, {"name": "s"}]}]}]}}""", """{"rewards": {}}""", "repeats \"s\"")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a", "nextSequence": "b"}]}}""", """{"rewards": {}}""", "unknown sequence \"b\"")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a", "tutorials": [{"name": "t", "steps": [{"name": "s", "nextStep": "x"}]}]}]}}""", """{"rewards": {}}""", "unknown step \"x\"")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a", "nextSequence": "b"}, {"name": "b", "nextSequence": "a"}]}}""", """{"rewards": {}}""", "link back")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a", "tutorials": [{"name": "t", "reward": {"currency1": -5}}]}]}}""", """{"rewards": {}}""", "reward of \"t\"")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a", "tutorials": [{"name": "t", "reward": 5}]}]}}""", """{"rewards": {}}""", "reward of \"t\"")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a"}]}}""", """{"rewards": {"b": ["default_silver"]}}""", "names no sequence")]
    [InlineData("""{"Sequences_4": {"sequences": [{"name": "a"}]}}""", """{"rewards": {"a": ["golden_goose"]}}""", "pack ids")]
    public void ADocumentTheBackendCannotFollowStopsTheStart(string sequences, string rewards, string reason)
    {
        // Replaces the constructor's documents, which works because no host has started yet.
        assets.PropertySet("tutorials", sequences);
        assets.Catalogue("tutorialRewards.json", rewards);
        // The message has to contain the reason, so a start that fails over some other rule does
        // not pass.
        Assert.Contains(reason, Assert.Throws<ConfigurationException>(Start).Message);
    }

    /// <summary>
    /// The first row's list is valid in itself but stands under "ContextTutorials_2", while the
    /// other rows are read under "ContextTutorials_1". Those break one rule each: a repeated id, a
    /// missing screen name and a link to an unknown step.
    /// </summary>
    [SkippableTheory]
    [InlineData("""{"ContextTutorials_2": {"data": []}}""", "must be a list")]
    [InlineData("""{"ContextTutorials_1": {"data": [{"id": "a", "contextName": "SquadContext"}, {"id": "a", "contextName": "LeagueContext"}]}}""", "repeats \"a\"")]
    [InlineData("""{"ContextTutorials_1": {"data": [{"id": "a"}]}}""", "names no screen")]
    [InlineData("""{"ContextTutorials_1": {"data": [{"id": "a", "contextName": "SquadContext", "steps": [{"name": "s", "nextStep": "x"}]}]}}""", "unknown step \"x\"")]
    public void AContextHelpDocumentTheDeviceCannotShowStopsTheStart(string document, string reason)
    {
        assets.PropertySet("contextTutorials", document);
        Assert.Contains(reason, Assert.Throws<ConfigurationException>(Start).Message);
    }

    // Until the game shows tutorial steps, the game's own backend starts no account in the tutorial.
    [SkippableFact]
    public void WithNewAccountsKeptOutANewAccountHasNoInstanceAndCanNeitherFinishNorStart()
    {
        // The option applies to accounts created after the start, and Start signs in a new one
        // right away.
        Start(new TutorialOptions { NewAccountsStart = false });

        // Either the script data or the instance inside it may be absent, so both are read with a
        // null check.
        Assert.Null(Instance().Data.GetData("scriptData")?.GetData(TutorialModule.InstanceKey));
        // Finishing and starting are both refused with 1401, and the last read shows that neither
        // attempt created an instance.
        Assert.Contains("1401", Finish(0, "intro", "welcome", "welcome_1").ErrorsJson);
        Assert.Contains("1401", Send("startTutorialSequence", "\"sequence\":\"naming\"").ErrorsJson);
        Assert.Null(Instance().Data.GetData("scriptData")?.GetData(TutorialModule.InstanceKey));
    }

    [SkippableFact]
    public void TheShippedDocumentsPassTheirChecks()
    {
        // Overwrites the small test documents with the shipped ones, so it has to come before
        // Start.
        TutorialBackend.ShipDocuments(assets);
        Start();
        // These names come from the shipped document, so a change to its first sequence, tutorial
        // or step needs a change here.
        Assert.Equal(("offlineData", "welcome", "welcome_home", false, 4), Read(Instance()));
    }

    /// <summary>
    /// Has no parameters, so it can be handed to Assert.Throws as it stands.
    /// </summary>
    private void Start() => Start(new TutorialOptions());

    /// <summary>
    /// Builds new modules over the same folder, store and clock. A caller that restarts has to
    /// dispose the running host first, since the field is simply overwritten.
    /// </summary>
    private void Start(TutorialOptions options)
    {
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = store,
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            new InventoryModule(new WorldModule(new WorldOptions())),
            new TutorialModule(options));
        client = new TestClient(host);
        // The same device and secret each time, so a restart returns to the same account and its
        // stored instance.
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
    }

    private Outbound Instance() => Send("getTutorialInstance", "");

    /// <summary>
    /// Tutorial and step stay empty when only the sequence matters, as in a skip of a finished
    /// sequence.
    /// </summary>
    private Outbound Finish(int skip, string sequence, string tutorial = "", string step = "") =>
        Send("finishTutorialStep", $"\"skip\":{skip},\"step\":\"{step}\",\"tutorial\":\"{tutorial}\",\"sequence\":\"{sequence}\"");

    /// <summary>
    /// Returns the raw reply, so callers can look for errors as well as data. Context help and
    /// inventory events pass versioned as false, since they take no tutorial version.
    /// </summary>
    private Outbound Send(string eventKey, string attributes, bool versioned = true)
    {
        // With no attributes this gives only "tutorialVersion":4, and otherwise a comma joins the
        // version to them, so no stray comma is left at the end.
        var all = versioned ? "\"tutorialVersion\":4" + (attributes.Length > 0 ? "," + attributes : "") : attributes;
        return client!.Event("r" + requests++, eventKey, all);
    }

    /// <summary>
    /// Asks for the account's id first, because the inventory is requested by player. A reply
    /// without a pack list counts as no packs.
    /// </summary>
    private List<BackendData> Packs() =>
        Send("getInventory", $"\"myPlayerId\":\"{client!.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")}\"", versioned: false)
            .Data.GetData("scriptData")!.GetData(InventoryWire.Key)!.GetDataList("packs") ?? [];

    /// <summary>
    /// Fails with the reply's error text when there is no instance, so an unexpected refusal shows
    /// its code and not a null reference.
    /// </summary>
    private static BackendData InstanceOf(Outbound reply) =>
        reply.Data.GetData("scriptData")?.GetData(TutorialModule.InstanceKey) ?? throw new InvalidDataException(reply.ErrorsJson);

    /// <summary>
    /// One tuple lets a test compare the whole position in a single assertion, and a field missing
    /// from the reply shows up as null.
    /// </summary>
    private static (string?, string?, string?, bool?, int?) Read(Outbound reply)
    {
        var instance = InstanceOf(reply);
        return (instance.GetString("sequenceName"), instance.GetString("tutorialName"), instance.GetString("stepName"), instance.GetBoolean("isFinished"),
            instance.GetInt("version"));
    }
}
