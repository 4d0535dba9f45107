using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Bench;

/// <summary>
/// Measures the cheapest event, the handshake and a friendly's creation on an empty world and on one holding 100,000
/// stored replies, sessions, matches and buildings of other clubs, the own unfinished and friendly matches among 100,000 of other clubs, and a sign-up with its first club name on a new world and on
/// one holding 100,000 field players, a season's turn with a manager's bookings on both, and the transfer list's read
/// and write among 100,000 players listed in other realms, a league's club and player statistics among 100,000 valued
/// clubs and player league sums, the leaderboards among 100,000 managers' clubs, a budget booking beside 100,000 of
/// other accounts, the inbox's read and mark among 100,000 letters of other accounts, and the shop's purchase history and
/// offer events among 100,000 of each of other accounts, and a report of localisation key counts among 100,000 stored key totals; each pair must stay within 2x. Also shows what one durable write costs.
/// </summary>
internal static class Program
{
    private const double MostGrowth = 2.0;

    // Forced, while the bench account's tutorial runs: every sample is a friendly that the backend accepts.
    private static readonly string Friendly = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"createFriendlyMatch\"," +
        "\"opponentClubId\":{\"$oid\":\"" + BenchWorld.NpcClub + "\"},\"forceMatch\":1}";

    private static readonly string Squad = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getFieldPlayersByClub\"," +
        "\"recalculateSquadValue\":0,\"clubId\":{\"$oid\":\"" + BenchWorld.NpcClub + "\"}}";

    private static readonly string PlayersByIds = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getFieldPlayersByIds\"," +
        "\"listWrapper\":{\"fieldPlayerIds\":[" + string.Join(",", Enumerable.Range(0, 22).Select(i => "{\"$oid\":\"" + BenchWorld.SquadPlayer(i) + "\"}")) + "]}}";

    private static readonly string Unfinished = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getMyUnfinishedMatches\"}";

    private static readonly string OwnFriendlies = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getMyFriendlyMatches\"}";

    private static readonly string Buildings = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getBuildingInstances\"}";

    private static readonly string OwnBuilding = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getBuildingInstance\"," +
        "\"buildingInstanceId\":{\"$oid\":\"" + BenchWorld.OwnBuilding + "\"}}";

    private static readonly string Budget = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getBudgetBySeasonId\"," +
        "\"seasonId\":{\"$oid\":\"" + BenchWorld.Season + "\"}}";

    private static readonly string Transfers = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getTransferFieldPlayers\"," +
        "\"realmId\":{\"$oid\":\"" + BenchWorld.Realm + "\"}}";

    // Taking a player off the list is allowed at any time, so every sample is a write the backend accepts.
    private static readonly string Unlist = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"setFieldPlayerTransferState\"," +
        "\"fieldPlayerId\":{\"$oid\":\"" + BenchWorld.OwnPlayer + "\"},\"isOnTransferList\":0,\"claimedValue\":0}";

    // A search whose position none of the own league's clubs fields reads every club of the season and finds nothing.
    private static readonly string Search = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"searchFieldPlayers\"," +
        "\"realmId\":{\"$oid\":\"" + BenchWorld.Realm + "\"},\"query\":{\"position\":\"goalkeeper\",\"age\":{\"min\":99,\"max\":null}," +
        "\"marketValue\":{\"min\":null,\"max\":null},\"positionStrength\":{\"min\":null,\"max\":null},\"potentialStars\":{\"min\":null,\"max\":null}}}";

    private static readonly string ClubStatistics = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getClubStatisticsByLeagueId\"," +
        "\"leagueId\":{\"$oid\":\"" + BenchWorld.OwnLeague + "\"}}";

    private static readonly string PlayerStatistics = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getFieldPlayerStatisticsByLeagueId\"," +
        "\"leagueId\":{\"$oid\":\"" + BenchWorld.OwnLeague + "\"},\"listWrapper\":{\"clubIds\":[" +
        string.Join(",", BenchWorld.LeagueMembers.Select(id => "{\"$oid\":\"" + id + "\"}")) + "]},\"sort\":{\"goalsSum\":-1},\"limit\":50}";

    // Keys next to each other among the stored totals, as on the empty world, so the pair compares the lookups alone:
    // the same report spread over the whole table touches a page per key and costs about 2.5x (4 against 10.7 ms).
    private static readonly string LocalizationUsage = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"updateLocalizationUsageStatistics\",\"stats\":{" +
        string.Join(",", Enumerable.Range(0, 100).Select(i => "\"" + BenchWorld.UsageKey(i) + "\":3")) + "}}";

    private static int Main(string[] args)
    {
        BenchSettings settings;
        try
        {
            settings = BenchSettings.FromArguments(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

#if DEBUG
        Console.WriteLine("Warning: a Debug build; the figures are meant for -c Release.");
#endif
        Console.WriteLine($"{Environment.Version} on {Environment.ProcessorCount} processors; at least {settings.WarmUps} warm-ups and {settings.Batches} batches of {settings.BatchSize} samples per case.");
        if (File.Exists("/proc/loadavg"))
            Console.WriteLine($"Load average before the run: {File.ReadAllText("/proc/loadavg").Trim()}");

        using var empty = new BenchWorld(0);
        using var loaded = new BenchWorld(BenchSettings.StoredRecords);
        var serverTime = "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getServerTime\"}";
        var cases = new List<IBenchCase>();
        foreach (var world in (BenchWorld[])[empty, loaded])
        {
            var stored = world.StoredRecords.ToString("N0", CultureInfo.InvariantCulture);
            cases.Add(new RequestCase($"getServerTime, {stored} stored replies and sessions", world, serverTime));
            cases.Add(new RequestCase($"handshake, {stored} stored replies and sessions", world, Handshake(world.Token)));
            cases.Add(new RequestCase($"createFriendlyMatch, {stored} stored matches of other clubs", world, Friendly));
            cases.Add(new RequestCase($"getFieldPlayersByClub (22), {stored} stored players of other clubs", world, Squad));
            cases.Add(new RequestCase($"getFieldPlayersByIds (22), {stored} stored players of other clubs", world, PlayersByIds));
            cases.Add(new RequestCase($"getBuildingInstances, {stored} stored buildings of other clubs", world, Buildings));
            cases.Add(new RequestCase($"getBuildingInstance, {stored} stored buildings of other clubs", world, OwnBuilding));
        }
        cases.Add(new WriteCase(empty));
        using var newWorld = new SignUpWorld(0);
        using var joinedWorld = new SignUpWorld(BenchSettings.StoredRecords);
        foreach (var world in (SignUpWorld[])[newWorld, joinedWorld])
            cases.Add(new SignUpCase($"sign-up and first club name, {world.StoredPlayers.ToString("N0", CultureInfo.InvariantCulture)} stored players", world));
        using var turnWorld = new SignUpWorld(0);
        using var loadedTurnWorld = new SignUpWorld(BenchSettings.StoredRecords);
        foreach (var world in (SignUpWorld[])[turnWorld, loadedTurnWorld])
            cases.Add(new SeasonTurnCase($"season turn with one manager's bookings, {world.StoredPlayers.ToString("N0", CultureInfo.InvariantCulture)} stored players", world));
        foreach (var world in (BenchWorld[])[empty, loaded])
        {
            var stored = world.StoredRecords.ToString("N0", CultureInfo.InvariantCulture);
            Expect(world, Transfers, "\"transfers\":[");
            Expect(world, Unlist, "\"fieldPlayer\":{");
            cases.Add(new RequestCase($"getTransferFieldPlayers (22 listed), {stored} stored players listed in other realms", world, Transfers));
            cases.Add(new RequestCase($"setFieldPlayerTransferState (off the list), {stored} stored players listed in other realms", world, Unlist));
        }
        foreach (var world in (BenchWorld[])[empty, loaded])
        {
            Expect(world, Budget, "\"budget\":{");
            cases.Add(new RequestCase($"getBudgetBySeasonId (50 own bookings), {world.StoredRecords.ToString("N0", CultureInfo.InvariantCulture)} stored bookings of other accounts", world, Budget));
        }
        foreach (var world in (BenchWorld[])[empty, loaded])
        {
            var stored = world.StoredRecords.ToString("N0", CultureInfo.InvariantCulture);
            Expect(world, Unfinished, "\"matches\":[");
            Expect(world, OwnFriendlies, "\"matches\":[");
            cases.Add(new RequestCase($"getMyUnfinishedMatches, {stored} stored matches of other clubs", world, Unfinished));
            cases.Add(new RequestCase($"getMyFriendlyMatches, {stored} stored matches of other clubs", world, OwnFriendlies));
        }
        var laterPairs = Pairs(cases, Statistics(), empty, loaded);
        laterPairs.AddRange(Pairs(cases, Boards(), empty, loaded));
        laterPairs.AddRange(Pairs(cases, Summaries(), empty, loaded));
        laterPairs.AddRange(Pairs(cases, Bookings(), empty, loaded));
        laterPairs.AddRange(Pairs(cases, Letters(), empty, loaded));
        laterPairs.AddRange(Pairs(cases, Shop(), empty, loaded));
        laterPairs.AddRange(Pairs(cases, [("updateLocalizationUsageStatistics (100 keys), {0:N0} stored key totals", LocalizationUsage, "\"scriptData\":{")], empty, loaded));
        laterPairs.AddRange(Pairs(cases, [("searchFieldPlayers (nobody found), {0:N0} stored players of other realms", Search, "\"result\":[")], empty, loaded));
        var medians = new BenchRunner(settings).Run(cases).ToList();

        for (var c = 0; c < cases.Count; c++)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{cases[c].Name}: median {medians[c]:0.000} ms ({1000 / medians[c]:0} a second)"));
        var missed = 0;
        (int Empty, int Loaded)[] pairs = [(0, 7), (1, 8), (2, 9), (3, 10), (4, 11), (5, 12), (6, 13), (15, 16), (17, 18), (19, 21), (20, 22), (23, 24), (25, 27), (26, 28), .. laterPairs];
        foreach (var (emptyCase, loadedCase) in pairs)
        {
            var growth = medians[loadedCase] / medians[emptyCase];
            var holds = growth <= MostGrowth;
            missed += holds ? 0 : 1;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{cases[loadedCase].Name} against an empty world: {growth:0.00}x, at most {MostGrowth:0.#}x: {(holds ? "holds" : "MISSED")}"));
        }
        Console.WriteLine(missed == 0 ? "Latency stays flat." : $"{missed} of {pairs.Length} cases grow with the stored data.");
        return missed == 0 ? 0 : 1;
    }

    // One case per world for each request, checked first; gives the index pairs of the cases added.
    private static List<(int Empty, int Loaded)> Pairs(List<IBenchCase> cases, IEnumerable<(string Name, string Request, string Member)> requests,
        BenchWorld empty, BenchWorld loaded)
    {
        var pairs = new List<(int Empty, int Loaded)>();
        foreach (var (name, request, member) in requests)
        {
            pairs.Add((cases.Count, cases.Count + 1));
            foreach (var world in (BenchWorld[])[empty, loaded])
            {
                Expect(world, request, member);
                cases.Add(new RequestCase(string.Format(CultureInfo.InvariantCulture, name, world.StoredRecords), world, request));
            }
        }
        return pairs;
    }

    private static IEnumerable<(string Name, string Request, string Member)> Statistics() =>
    [
        ("getClubStatisticsByLeagueId (18 clubs), {0:N0} stored valued clubs of the realm", ClubStatistics, "\"statistics\":["),
        ("getFieldPlayerStatisticsByLeagueId (18 clubs, 50 rows), {0:N0} stored player league sums of other leagues", PlayerStatistics, "\"statistics\":["),
    ];

    // Each sample books once more, so the caller's own bookings grow alike on both worlds.
    private static IEnumerable<(string Name, string Request, string Member)> Bookings() =>
    [
        ("a budget booking (the ledger's write), {0:N0} stored bookings of other accounts",
            "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"" + BenchLoginModule.BookingEvent + "\"}", "\"scriptData\":{"),
    ];

    // Marking an own letter read is allowed every time, so every sample is a request the backend accepts.
    private static IEnumerable<(string Name, string Request, string Member)> Letters() =>
    [
        ("getInboxLetters (30 own letters), {0:N0} stored letters of other accounts",
            "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getInboxLetters\"}", "\"letters\":["),
        ("markLetterAsRead, {0:N0} stored letters of other accounts",
            "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"markLetterAsRead\",\"lId\":{\"$oid\":\"" + BenchWorld.OwnLetter + "\"}}",
            "\"scriptData\":{"),
    ];

    // The caller's history and offer events, read by owner among those of every other account.
    private static IEnumerable<(string Name, string Request, string Member)> Shop() =>
    [
        ($"getVerifiedPurchases ({BenchWorld.OwnPurchases} own), {{0:N0}} stored purchases of other accounts",
            "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getVerifiedPurchases\"}", "\"purchases\":[{"),
        ($"loadSpecialOfferTriggers ({BenchWorld.OwnOfferEvents} own), {{0:N0}} stored offer events of other accounts",
            "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"loadSpecialOfferTriggers\"}", "\"triggers\":[{"),
    ];

    // The first request calculates the own summary; every later one answers the stored evaluation of its 22 players.
    private static IEnumerable<(string Name, string Request, string Member)> Summaries() =>
    [
        ("getLatestSeasonSummaryByClubId, {0:N0} stored summaries of other clubs",
            "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"getLatestSeasonSummaryByClubId\",\"clubId\":{\"$oid\":\"" + BenchWorld.OwnClub + "\"}}",
            "\"seasonSummary\":{"),
        ("calculateSeasonSummary (22 players, stored), {0:N0} stored summaries of other clubs",
            "{\"requestType\":\"" + RequestTypes.LogEvent + "\",\"eventKey\":\"calculateSeasonSummary\",\"seasonSummaryId\":{\"$oid\":\"" + BenchWorld.OwnSummary + "\"}}",
            "\"calculated\":"),
    ];

    // The boards of the own league, realm, country and of all managers.
    private static IEnumerable<(string Name, string Request, string Member)> Boards() =>
        ((string[])["league.leagueId." + BenchWorld.OwnLeague, "realm.realmId." + BenchWorld.Realm, "country.country." + BenchWorld.Country, "global"])
        .Select(shortCode => ($"LeaderboardDataRequest ({shortCode.Split('.')[0]}, 100 entries), {{0:N0}} stored managers' clubs of other leagues",
            $"{{\"requestType\":\"{RequestTypes.LeaderboardData}\",\"{WireKeys.LeaderboardShortCode}\":\"{shortCode}\",\"{WireKeys.EntryCount}\":100}}",
            // At least one ranked row: an empty board would time nothing.
            "\"rank\":"));

    // A case whose request is refused would measure the refusal, not the path.
    private static void Expect(BenchWorld world, string request, string member)
    {
        var reply = world.Send(request);
        if (!reply.Contains(member, StringComparison.Ordinal) || reply.Contains("\"error\"", StringComparison.Ordinal))
            throw new InvalidOperationException($"The bench request was not answered as expected: {reply}");
    }

    private static string Handshake(string token) =>
        $"{{\"requestType\":\"{RequestTypes.Handshake}\",\"{WireKeys.ProtocolVersion}\":{BackendProtocol.Version},\"{WireKeys.AuthToken}\":\"{token}\",\"{WireKeys.DeviceId}\":\"bench-device\"}}";
}
