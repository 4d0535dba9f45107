/*
 * Drives the staff shop from the outside: two logged-in devices send events to a running backend,
 * and the tests check replies, balances and stored staff records. The constructor copies the
 * needed properties, starts the host over them and logs both devices in, and xUnit builds a new
 * instance for each test, so no hire leaks into another. Expected prices and daily offers are
 * worked out in the test from its own parsed catalogue and the manual clock, then compared with
 * what the backend did. Small helpers at the end build the requests and unwrap the replies.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Budget;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Staff;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Staff;

/// <summary>
/// Staff over the shipped documents and the seeded world: hires in budget and coins, a replace, a daily offer gone
/// stale at midnight, an extension, a release and a repeated request. Run on each store by the two subclasses.
/// </summary>
public abstract class StaffModuleTests : IDisposable
{
    private const long Day = 86_400_000;
    /// <summary>
    /// The balances a new account holds in currency1 and currency2 before its first hire. The
    /// balance checks subtract from these figures, so they must follow the shipped documents.
    /// </summary>
    private const long StartBudget = 10_000_000;
    private const long StartCoins = 50;

    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    /// <summary>
    /// Time moves only when a test advances it, so a price or end time worked out after a hire uses
    /// the same moment as the hire.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs + 10 * 3_600_000);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    private readonly StaffCatalogue catalogue;
    /// <summary>
    /// Gives requests their own ids. A repeated id is answered from the archive instead of being
    /// carried out, so a helper that sends an event has to raise this number.
    /// </summary>
    private int requests;

    protected StaffModuleTests(StoreKind kind)
    {
        // Must come before the host starts and before the catalogue is parsed below, since both
        // work from the assets folder.
        foreach (var property in new[] { "season", "seasonTemplate", "game", "League", "newAccount", "Budget", StaffCatalogue.StaffProperty,
                     StaffCatalogue.PerksProperty, StaffCatalogue.PoolsProperty })
        {
            assets.ShippedProperty(property);
        }

        // The same world and club instances go to the host and to the modules that depend on them.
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
                DeveloperMode = true,
            },
            new AccountsModule(new AccountsOptions()),
            world,
            clubs,
            new SeasonsModule(world),
            new BudgetModule(),
            new StaffModule(clubs, world));
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        // This device's zone is no zone the backend knows: its daily offers are looked for at every offset.
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret, "Nowhere/Atlantis"));
        // A second parse of the same documents, so expected prices and offers do not have to be
        // taken from a reply.
        catalogue = StaffCatalogue.Parse(Shipped(StaffCatalogue.StaffProperty), Shipped(StaffCatalogue.PerksProperty), Shipped(StaffCatalogue.PoolsProperty));
    }

    public void Dispose()
    {
        // The host goes first, because the two folders it was started on are deleted after it.
        host.Dispose();
        assets.Dispose();
        data.Dispose();
    }

    [SkippableFact]
    public void AHireIsPricedByTheBackendAndAReplaceFiresTheEarlierStaffMember()
    {
        var season = Season();
        Assert.Empty(Instances(client));

        // The device's own price and effect block are ignored.
        var miller = Instance(Ok(Buy(client, "coach_miller", "\"instance\":{\"shortCode\":\"coach_miller\",\"pricing\":{\"currency\":\"currency1\",\"amount\":1},\"properties\":{\"formGain\":9}}")));
        // The expected price comes from the price function, and the range check below keeps a zero
        // or absurd result from matching unnoticed.
        var price = StaffPrices.HireAmount(Offer("coach_miller"), season.Start, season.End, clock.NowMs);
        Assert.InRange(price, 1_000_000, 2_000_000);
        Assert.Equal(StartBudget - price, Balance(client, "currency1"));
        // The current time cancels out, so the contract ends one season length after the season's
        // end. A season from 100 to 300 gives 500, whenever in it the hire is made.
        Assert.Equal(clock.NowMs + (season.End - clock.NowMs) + (season.End - season.Start), miller.GetLong("endTime"));
        Assert.Equal(0.05, miller.GetData("properties")!.GetDouble("formGain"));
        Assert.Null(miller.GetData("employee"));
        Assert.Matches("^[0-9a-f]{24}$", miller.GetString("playerId"));

        // Miller already holds the coach place, so a second coach without replace is refused with
        // 1101.
        Assert.Contains("1101", Buy(client, "coach_okafor").ErrorsJson);
        var okafor = Instance(Ok(Buy(client, "coach_okafor", "\"replace\":1")));
        Assert.Equal([Id(okafor)], Instances(client).Select(Id));
        // Miller has left the list of instances, yet a release of the replaced record is still
        // answered, with isFired set.
        var fired = Instance(Ok(client.Event("r" + requests++, "releaseEmployer", $"\"instanceId\":{Oid(Id(miller))}")));
        Assert.True(fired.GetBoolean("isFired"));

        // A coin offer with a fixed contract costs its own price, whatever the season.
        var brandt = Instance(Ok(Buy(client, "scout_brandt", "\"seasonId\":{\"$oid\":\"0123456789abcdef01234567\"}")));
        Assert.Equal(StartCoins - 20, Balance(client, "currency2"));
        // 604,800,000 ms are seven days, counted from the hire and not from the season.
        Assert.Equal(clock.NowMs + 604_800_000, brandt.GetLong("endTime"));
        Assert.Contains("\"shortCode\":\"NOT_OFFERED\"", Buy(client, "coach_unknown").ErrorsJson);
        // Replacing a scout with the same offer is charged again. Two hires at 20 leave 10 of the
        // 50 coins, too few for a third, which fails with 9002 and leaves the balance alone.
        Ok(Buy(client, "scout_brandt", "\"replace\":1"));
        Assert.Contains("9002", Buy(client, "scout_brandt", "\"replace\":1").ErrorsJson);
        Assert.Equal(StartCoins - 40, Balance(client, "currency2"));
    }

    [SkippableFact]
    public void ADailyOfferIsHiredOnTheDayItWasDrawnAndRefusedOnceItsWindowHasPassed()
    {
        // The draw follows from the catalogue, the names and the local midnight. With Berlin's
        // midnight it must give the short codes the backend accepts from the first device.
        var today = StaffOfferGenerator.Generate(catalogue, StaffNames.OfferNames, StaffOfferGenerator.LocalMidnight(clock.NowMs, Berlin));
        var offer = today.Last(candidate => candidate.Category == "coCoach" && candidate.Tier == "Elite");

        var hired = Instance(Ok(Buy(client, offer.ShortCode, $"\"instance\":{{\"tier\":\"Elite\"}}")));
        var employee = hired.GetData("employee")!;
        Assert.Equal(("Generated", "Elite", "coCoach", offer.Name), (employee.GetString("source"), employee.GetString("tier"), employee.GetString("category"), employee.GetString("name")));
        Assert.Equal(StaffPrices.HireAmount(offer, Season().Start, Season().End, clock.NowMs), StartBudget - Balance(client, "currency1"));

        clock.Advance(Day);
        var tomorrow = StaffOfferGenerator.Generate(catalogue, StaffNames.OfferNames, StaffOfferGenerator.LocalMidnight(clock.NowMs, Berlin));
        // The offer has to be missing from the next day's draw, since a code drawn on both days
        // would still be on offer.
        var stale = today.First(candidate => candidate.Category == "analyst" && tomorrow.All(fresh => fresh.ShortCode != candidate.ShortCode));
        Assert.Contains("NOT_OFFERED", Buy(client, stale.ShortCode).ErrorsJson);

        // A device in an unknown zone: the offer of its offset is found by trying every offset.
        var atOffset = StaffOfferGenerator.Generate(catalogue, StaffNames.OfferNames, StaffOfferGenerator.MidnightAtOffset(clock.NowMs, 5 * 3_600_000 + 45 * 60_000))
            .Last(candidate => candidate.Category == "analyst" && candidate.Tier == "Basic");
        // The offset is 5 hours 45 minutes, or 20,700,000 ms, so a search by whole or half hours
        // would not try this midnight.
        Assert.Null(Buy(other, atOffset.ShortCode).ErrorsJson);
    }

    [SkippableFact]
    public void AnExtensionRunsToTheEndOfTheNextSeasonOnceAndAReleaseAnswersTheSameRecordTwice()
    {
        var season = Season();
        var hired = Instance(Ok(Buy(client, "scout_brandt")));
        var coach = Instance(Ok(Buy(client, "coach_okafor")));

        var extended = Instance(Ok(client.Event("x" + requests++, "extendEmployerContract", $"\"instanceId\":{Oid(Id(hired))}")));
        // The hire at 20 and the extension at 22 leave 8 of the 50 coins.
        Assert.Equal(StartCoins - 20 - 22, Balance(client, "currency2"));
        // The new end is one season length past the season's end. It is not the old seven-day end
        // with time added.
        Assert.Equal((season.End + (season.End - season.Start), 1), (extended.GetLong("endTime")!.Value, extended.GetInt("contractExtendedCount")!.Value));
        Assert.Contains("\"instanceId\":\"ALREADY_EXTENDED\"", client.Event("x" + requests++, "extendEmployerContract", $"\"instanceId\":{Oid(Id(hired))}").ErrorsJson);
        // A record of another account is answered like an id that was never hired, so the reply
        // does not give away that it exists.
        Assert.Contains("\"instanceId\":\"NOT_HIRED\"", other.Event("x" + requests++, "extendEmployerContract", $"\"instanceId\":{Oid(Id(hired))}").ErrorsJson);
        Assert.Contains("\"instanceId\":\"NOT_HIRED\"", client.Event("r" + requests++, "releaseEmployer", $"\"instanceId\":{Oid("0123456789abcdef01234567")}").ErrorsJson);
        // A contract without a fixed length runs to the end of the next season from the hire on.
        Assert.Contains("ALREADY_EXTENDED", client.Event("x" + requests++, "extendEmployerContract", $"\"instanceId\":{Oid(Id(coach))}").ErrorsJson);

        // The two releases carry different request ids, so the equal answers are not the archive's
        // doing: releasing twice must itself leave the record unchanged.
        var first = client.Event("r" + requests++, "releaseEmployer", $"\"instanceId\":{Oid(Id(hired))}");
        var second = client.Event("r" + requests++, "releaseEmployer", $"\"instanceId\":{Oid(Id(hired))}");
        Assert.Equal(Instance(Ok(first)).ToJson(), Instance(Ok(second)).ToJson());
        Assert.Equal([Id(coach)], Instances(client).Select(Id));
        var byIds = Ok(client.Event("i" + requests++, "getEmployerInstancesByIds", $"\"instanceIds\":{{\"employeeIds\":[{Oid(Id(hired))},{Oid("0123456789abcdef01234567")}]}}"));
        // The released record is still found by its id, while the unknown id is left out without
        // an error. The other account gets an empty list for the same record.
        Assert.True(Assert.Single(byIds.Data.GetData("scriptData")!.GetDataList("instances")!).GetBoolean("isFired"));
        Assert.Empty(Ok(other.Event("i" + requests++, "getEmployerInstancesByIds", $"\"instanceIds\":{{\"employeeIds\":[{Oid(Id(hired))}]}}"))
            .Data.GetData("scriptData")!.GetDataList("instances")!);
    }

    [SkippableFact]
    public void ARepeatedHireIsAnsweredFromTheArchiveAndPaidOnce()
    {
        // Sent without the Buy helper, which would give the second request a new id and make it a
        // hire of its own.
        var first = client.Event("same", "buyEmployer", "\"shortCode\":\"analyst_petrov\"");
        var second = client.Event("same", "buyEmployer", "\"shortCode\":\"analyst_petrov\"");

        Assert.Equal(Instance(Ok(first)).ToJson(), Instance(Ok(second)).ToJson());
        Assert.Single(Instances(client));
        Assert.Equal(StartBudget - StaffPrices.HireAmount(Offer("analyst_petrov"), Season().Start, Season().End, clock.NowMs), Balance(client, "currency1"));
        Assert.Empty(Ok(client.Event("p" + requests++, "getPredefinedEmployees")).Data.GetData("scriptData")!.GetDataList("employees")!);
    }

    [SkippableFact]
    public void DeveloperModeOffersAStaffMemberToOneAccountForAWindowAndMovesThePublicationTime()
    {
        var publishedBefore = host.Content.LastPublishedMs;

        host.Developer!.AddPredefinedEmployee(AccountId(client), "scout_brandt", TimeSpan.FromHours(2));
        // Runs pending work before the list is asked for, so the reply reflects the added offer.
        host.RunPending();

        var offered = Ok(client.Event("p" + requests++, "getPredefinedEmployees")).Data.GetData("scriptData")!.GetDataList("employees")!;
        Assert.Equal("scout_brandt", Assert.Single(offered).GetString("shortCode"));
        Assert.Equal("Predefined", offered[0].GetString("source"));
        Assert.Empty(Ok(other.Event("p" + requests++, "getPredefinedEmployees")).Data.GetData("scriptData")!.GetDataList("employees")!);
        // The manual clock has not moved in this test, so the call itself has to push the
        // publication time on by at least a second.
        Assert.True(host.Content.LastPublishedMs >= publishedBefore + 1_000);

        // Hired within its window, the record names the predefined source; after it, the configured offer is hired.
        Assert.Equal("Predefined", Instance(Ok(Buy(client, "scout_brandt"))).GetData("employee")!.GetString("source"));
        // Three hours lie past the two-hour window. The scout hired above still holds the place,
        // hence the replace in the next hire.
        clock.Advance(3 * 3_600_000);
        Assert.Null(Instance(Ok(Buy(client, "scout_brandt", "\"replace\":1"))).GetData("employee"));
    }

    private string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    private BackendData Shipped(string property) => BackendJson.Parse(File.ReadAllText(Path.Combine(assets.Root, "config", "properties", property + ".json")));

    private StaffOfferRecord Offer(string shortCode) => catalogue.Offers.Single(offer => offer.ShortCode == shortCode);

    private (long Start, long End) Season()
    {
        var season = Ok(client.Event("s" + requests++, "getCurrentSeason")).Data.GetData("scriptData")!.GetData("season")!;
        return (season.GetLong("startTime")!.Value, season.GetLong("endTime")!.Value);
    }

    /// <summary>
    /// The text in more is raw JSON members, joined with a comma only when it is not empty. An
    /// unbalanced quote or brace there breaks the whole request.
    /// </summary>
    private Outbound Buy(TestClient who, string shortCode, string more = "") =>
        who.Event("b" + requests++, "buyEmployer", $"\"shortCode\":\"{shortCode}\"" + (more.Length > 0 ? "," + more : ""));

    private List<BackendData> Instances(TestClient who) =>
        Ok(who.Event("l" + requests++, "getEmployerInstances")).Data.GetData("scriptData")!.GetDataList("instances")!;

    /// <summary>
    /// A reply without the currency gives -1, so a missing field fails the comparison instead of
    /// passing as a balance of zero.
    /// </summary>
    private long Balance(TestClient who, string currency) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetLong(currency) ?? -1;

    /// <summary>
    /// Fails at once on an error reply, before a later lookup in the missing data could hide the
    /// reason.
    /// </summary>
    private static Outbound Ok(Outbound reply)
    {
        Assert.Null(reply.ErrorsJson);
        return reply;
    }

    private static BackendData Instance(Outbound reply) => reply.Data.GetData("scriptData")!.GetData("instance")!;

    private static string Id(BackendData instance) => instance.GetData("_id")!.GetString("$oid")!;

    private static string Oid(string id) => $"{{\"$oid\":\"{id}\"}}";
}
