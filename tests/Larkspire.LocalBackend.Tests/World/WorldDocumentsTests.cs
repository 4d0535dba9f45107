/*
 * Checks which property documents let a backend start and which stop it with a
 * ConfigurationException naming the file and key. The constructor lays out a full set of shipped
 * documents, a test overwrites one of them, and Start then runs the real startup with the world
 * and session configuration modules. Since the rest of the set stays as shipped, a failure can be
 * put down to the changed document. The ladder cases are made by editing a valid test ladder as
 * text.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Session;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.World;

/// <summary>The world's documents and the computer clubs' logo names are checked at start, against what the readers need.</summary>
public sealed class WorldDocumentsTests : IDisposable
{
    /// <summary>
    /// The documents put in place before each test. The broken cases below replace one of these, so
    /// a short code used there should also be listed here.
    /// </summary>
    private static readonly string[] Shipped = ["season", "seasonTemplate", "League", "game", "npcConfiguration", "FPLoanProperties", "analyticsConfiguration", "Relationships", "DailyLoginBonus2", "transfer"];

    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();

    /// <summary>
    /// Runs for each test case, as xUnit makes a new instance every time, so one case's broken
    /// document cannot reach the next.
    /// </summary>
    public WorldDocumentsTests()
    {
        foreach (var shortCode in Shipped)
            assets.ShippedProperty(shortCode);
    }

    /// <summary>
    /// Hosts are not kept in a field; each test closes its own before this removes the folders.
    /// </summary>
    public void Dispose()
    {
        data.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void TheShippedDocumentsPassTheStart()
    {
        // Start throws on a refused document, so merely getting past this line is the main check.
        using var host = Start();

        Assert.NotNull(host.Content.Configuration.FindProperty("season"));
    }

    [Fact]
    public void TheShippedGameDocumentCarriesEveryKeyTheClientsGameConfigurationReads()
    {
        string[] keys =
        [
            "gameSpeed", "skipTrainingCosts", "skipScoutingCosts", "academyRerollCosts", "liveMatchNotificationOffset",
            "sendBudgetForecastToServerChance", "maxDirectTransfers", "shareLink", "displayDSGVOScreen", "worldCupModeOn",
            "daysWithoutAdsForNPUs", "budgetCoinsExchangeRate", "assetPackPreloads", "collectLocalizationUsageFrequency",
            "collectLocalizationUsageProbability", "leaguePrizeBaseBonus", "smartlookProbability",
            "smartlookSessionIndexToStartRecording", "smartlookNumberOfSessions", "smartlookRecordPostMandatoryTutorialSession", "vipConfig",
        ];
        using var host = Start();
        var game = host.Content.Configuration.FindProperty("game")!;

        // Looks for a key the document lacks and expects to find none, which lets a failure point
        // at the absent key.
        Assert.DoesNotContain(keys, key => !game.ContainsKey(key));
        Assert.False(game.ContainsKey("unstackableItemRefund"));
        Assert.Equal(1, game.GetInt("gameSpeed"));
        Assert.InRange(game.GetStringList("assetPackPreloads")!.Count, 1, 4);
        var vip = game.GetData("vipConfig")!;
        // Each of these must give a value through GetLong; being present is not enough.
        Assert.DoesNotContain(new[] { "coolDown", "supporterMinValue", "proMinValue", "eliteMinValue" }, key => vip.GetLong(key) is null);
    }

    /// <summary>
    /// Each row gives a document, its broken content and the key to be blamed. Match hours must be
    /// at least two, whole, rising and below 24. A window may not be empty (5 to 5) or run past the
    /// season: with lengthDays 1, hour 25 is over 24, and hour 673 is one past 28 days (672). Of
    /// the cost formulas, 25 * count costs 0 at count 0, 250 - 25 * count reaches 0 at count 10,
    /// and 250000000 * Pow(2, count) is 4,000,000,000 at count 4.
    /// </summary>
    [Theory]
    [InlineData("season", """{"startDay":"Monday","matchSlots":[12],"realTimeDayDuration":28,"matchDuration":90,"taxes":0.1}""", "matchSlots")]
    [InlineData("season", """{"startDay":"Monday","matchSlots":[18,12],"realTimeDayDuration":28,"matchDuration":90,"taxes":0.1}""", "matchSlots")]
    [InlineData("season", """{"startDay":"Monday","matchSlots":[12,24],"realTimeDayDuration":28,"matchDuration":90,"taxes":0.1}""", "matchSlots")]
    [InlineData("season", """{"startDay":"Monday","matchSlots":[12,18.5],"realTimeDayDuration":28,"matchDuration":90,"taxes":0.1}""", "matchSlots")]
    [InlineData("season", """{"startDay":"Monday","matchSlots":[12,18],"realTimeDayDuration":0,"matchDuration":90,"taxes":0.1}""", "realTimeDayDuration")]
    [InlineData("season", """{"startDay":"Monday","matchSlots":[12,18],"realTimeDayDuration":28,"matchDuration":90,"taxes":2}""", "taxes")]
    [InlineData("seasonTemplate", """{"lengthDays":0,"transferWindows":[],"adWindows":[]}""", "lengthDays")]
    [InlineData("seasonTemplate", """{"lengthDays":1,"transferWindows":[{"fromHour":0,"toHour":25}],"adWindows":[]}""", "transferWindows.0")]
    [InlineData("seasonTemplate", """{"transferWindows":[{"fromHour":0,"toHour":168},{"fromHour":600,"toHour":673}],"adWindows":[]}""", "transferWindows.1")]
    [InlineData("seasonTemplate", """{"transferWindows":[{"fromHour":5,"toHour":5}],"adWindows":[]}""", "transferWindows.0")]
    [InlineData("seasonTemplate", """{"transferWindows":[],"adWindows":[{"fromHour":20,"toHour":25}]}""", "adWindows.0")]
    [InlineData("seasonTemplate", """{"transferWindows":[],"adWindows":[{"fromHour":20,"toHour":22,"npuOnly":1}]}""", "adWindows.0")]
    [InlineData("seasonTemplate", """{"transferWindows":[]}""", "adWindows")]
    [InlineData("League", """{"5":{"step":5,"matchSlots":[],"competitorsCount":18,"previousStep":4}}""", "")]
    [InlineData("League", """{"5":{"step":5,"matchSlots":[],"competitorsCount":1}}""", "5.competitorsCount")]
    [InlineData("League", """{"5":{"step":5,"matchSlots":[],"competitorsCount":18,"minNpcs":18}}""", "5.minNpcs")]
    [InlineData("League", """{"5":3}""", "5")]
    [InlineData("npcConfiguration", """{"possibleNpcLogos":["Logo1"]}""", "possibleNpcLogos")]
    [InlineData("npcConfiguration", """{"possibleNpcLogos":["ClubLogos/a/b"]}""", "possibleNpcLogos")]
    [InlineData("npcConfiguration", """{"possibleNpcLogos":["ClubLogos/a",3]}""", "possibleNpcLogos")]
    [InlineData("transfer", """{"minSquadSize":18}""", "directTransferCostFormula")]
    [InlineData("transfer", """{"directTransferCostFormula":"25 * DirectTransferCount"}""", "directTransferCostFormula")]
    [InlineData("transfer", """{"directTransferCostFormula":"250 - 25 * DirectTransferCount"}""", "directTransferCostFormula")]
    [InlineData("transfer", """{"directTransferCostFormula":"25 + 25 * Transfers"}""", "directTransferCostFormula")]
    [InlineData("transfer", """{"directTransferCostFormula":"250000000 * Pow(2, DirectTransferCount)"}""", "directTransferCostFormula")]
    [InlineData("transfer", """{"directTransferCostFormula":"25 +"}""", "directTransferCostFormula")]
    public void ADocumentTheWorldOrTheClientCannotUseStopsTheStart(string shortCode, string content, string key)
    {
        // Overwrites the shipped document that the constructor wrote, and must come before Start,
        // which reads it.
        assets.Property(shortCode, content);

        // If the start wrongly succeeds, Dispose closes the host and Throws then fails the test.
        var error = Assert.Throws<ConfigurationException>(() => Start().Dispose());

        // The key is a dotted path with list positions from zero, so transferWindows.1 is the
        // second window. An empty key blames the document as a whole, as for the ladder whose step
        // 5 names a previous step 4 that it does not contain.
        Assert.Equal((Path.Combine(assets.Layout.Properties, shortCode + ".json"), key), (error.FilePath, error.Key));
    }

    public static TheoryData<string, string> BrokenLadders()
    {
        // A valid ladder of three steps. Replace leaves it unchanged when the text is not found,
        // and the start would then accept it, so a stale edit shows up as a failing case.
        var three = Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three();
        // Four clubs that meet twice need 2 * 3 = 6 slots, so five are too few; slots must also
        // rise and not be negative. Moves between neighbouring steps must match: step 1 relegates
        // one club, so step 2 may not promote two. The top step cannot promote and the bottom step
        // cannot relegate. Slots count from zero, so 84 and 42 are each one past the last slot of
        // their season.
        return new TheoryData<string, string>
        {
            { three.Replace("[0,4,8,12,16,20]", "[0,4,8,12,16]", StringComparison.Ordinal), "1.matchSlots" },
            { three.Replace("[0,4,8,12,16,20]", "[0,4,8,12,20,16]", StringComparison.Ordinal), "1.matchSlots" },
            { three.Replace("[0,4,8,12,16,20]", "[-1,4,8,12,16,20]", StringComparison.Ordinal), "1.matchSlots" },
            { three.Replace("[1,5,9,13,17,21],\"competitorsCount\":4,\"promotions\":1", "[1,5,9,13,17,21],\"competitorsCount\":4,\"promotions\":2", StringComparison.Ordinal), "2.promotions" },
            { three.Replace("\"competitorsCount\":4,\"promotions\":0,\"relegations\":1", "\"competitorsCount\":4,\"promotions\":1,\"relegations\":1", StringComparison.Ordinal), "1.promotions" },
            { three.Replace("\"competitorsCount\":14,\"promotions\":1,\"relegations\":0", "\"competitorsCount\":14,\"promotions\":1,\"relegations\":1", StringComparison.Ordinal), "3.relegations" },
            { Larkspire.LocalBackend.Tests.Leagues.TestLadders.Single(12), "1.competitorsCount" },
            // The shipped season has 84 slots, the tutorial season 42.
            { three.Replace("[0,4,8,12,16,20]", "[0,4,8,12,16,84]", StringComparison.Ordinal), "1.matchSlots" },
            { three.Replace(",25]", ",42]", StringComparison.Ordinal), "3.matchSlots" },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenLadders))]
    public void ALadderTheSeasonsCannotPlayOutOrWhoseMovesDoNotBalanceStopsTheStart(string ladder, string key)
    {
        assets.Property("League", ladder);

        var error = Assert.Throws<ConfigurationException>(() => Start().Dispose());

        // Only the key is compared, since the League document is the one changed in each case.
        Assert.Equal(key, error.Key);
    }

    [Fact]
    public void TheTestLaddersPassTheStart()
    {
        // Guards the broken ladder cases: Three must pass unedited, or their failures would prove
        // nothing about the edits.
        foreach (var ladder in new[] { Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three(), Larkspire.LocalBackend.Tests.Leagues.TestLadders.Single(14, 13) })
        {
            assets.Property("League", ladder);
            // Closed at once, because the next round starts a host on the same data folder.
            Start().Dispose();
        }
    }

    /// <summary>
    /// Reads the assets as they stand at the call, so changes must be written first. No store
    /// connection is given, and only two modules are loaded, without accounts or clubs. The caller
    /// owns the returned host and must dispose it.
    /// </summary>
    private BackendHost Start() => BackendHost.Start(
        new BackendHostOptions { DataFolder = data.Path, Log = new ListLog(), ExecutorMode = ExecutorMode.Inline, AssetsFolder = assets.Root },
        new WorldModule(new WorldOptions()),
        new SessionConfigurationModule());
}
