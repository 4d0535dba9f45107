/*
 * Checks the three requests that read leagues: a manager's current league, one league by id, and
 * several by a list of ids. Each test starts a backend of its own, signs in and sends setupUser
 * where a placed club is needed, then compares the reply with the stored record or with the exact
 * error text. Id and List build the request attributes, and ClubId leads from a signed-in client
 * to its club in the store.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Leagues;

/// <summary>Run on each store by <see cref="LeaguesModuleOnSqliteTests"/> and <see cref="LeaguesModuleOnPostgresTests"/>.</summary>
public abstract class LeaguesModuleTests(StoreKind kind)
{
    /// <summary>
    /// The exact keys of a league on the wire, in order. Adding, dropping or moving a key in the
    /// record fails the comparison; previousStep is absent because the club has no earlier season.
    /// </summary>
    private const string LeagueKeys =
        "_id,seasonId,isFinished,isStarted,matchCount,budget,startTime,step,promotions,relegations,avgLeagueStrength,rankingPointsBonus,bonusTierName,clubIds";

    [SkippableFact]
    public void AClubHasNoCurrentLeagueBeforeItsSetupAndThenTheLeagueItWasPlacedIn()
    {
        using var backend = Backend();
        var client = backend.Device("device-1");

        var before = backend.Event(client, "getCurrentLeague", "");
        Assert.Null(before.ErrorsJson);
        // Having no league is no error. The reply may lack scriptData altogether or hold it
        // without a league, and both pass.
        Assert.False(before.Data.GetData("scriptData")?.ContainsKey("league") ?? false);

        Assert.Null(backend.Event(client, "setupUser", "\"clubName\":\"Larks\"").ErrorsJson);
        var league = backend.Event(client, "getCurrentLeague", "").Data.GetData("scriptData")!.GetData("league")!;

        var clubId = ClubId(backend, client);
        using var transaction = backend.Host.Store.Begin();
        var club = transaction.Get(ClubModule.Clubs, clubId)!;
        var stored = transaction.Get(LeagueCollections.Leagues, club.LeagueId!)!;
        Assert.Equal(LeagueKeys, string.Join(",", league.Keys));
        // The null leaves out the previous step. The check above fixes the keys, this one the
        // values against what the store holds.
        Assert.Equal(LeagueWire.Record(stored, null).ToJson(), league.ToJson());
        Assert.Contains(club.Id, league.GetDataList("clubIds")!.Select(id => id.GetString("$oid")));
        Assert.Equal(stored.ClubIds.Count, league.GetDataList("clubIds")!.Count);
    }

    [SkippableFact]
    public void ALeagueIsServedByItsIdToAnyManagerAndAnUnknownOrMalformedIdIsRefused()
    {
        using var backend = Backend();
        var owner = backend.Device("device-1");
        var other = backend.Device("device-22");
        Assert.Null(backend.Event(owner, "setupUser", "\"clubName\":\"Larks\"").ErrorsJson);
        var current = backend.Event(owner, "getCurrentLeague", "").Data.GetData("scriptData")!.GetData("league")!;
        var id = current.GetData("_id")!.GetString("$oid")!;

        var byId = backend.Event(other, "getLeagueById", Id("leagueId", id));

        // The reply is the same text for the club's own manager and for a stranger.
        Assert.Equal(current.ToJson(), byId.Data.GetData("scriptData")!.GetData("league")!.ToJson());
        // A well-formed id that matches nothing gets an exact error, while for a malformed or
        // missing id only the refusal itself is fixed.
        Assert.Equal("""{"leagueId":"UNKNOWN"}""", backend.Event(other, "getLeagueById", Id("leagueId", "aaaaaaaaaaaaaaaaaaaaaaaa")).ErrorsJson);
        Assert.NotNull(backend.Event(other, "getLeagueById", Id("leagueId", "not-an-id")).ErrorsJson);
        Assert.NotNull(backend.Event(other, "getLeagueById", "").ErrorsJson);
    }

    [SkippableFact]
    public void LeaguesByIdsComeInTheRequestsOrderWithoutUnknownIds()
    {
        using var backend = Backend();
        var client = backend.Device("device-1");
        Assert.Null(backend.Event(client, "setupUser", "\"clubName\":\"Larks\"").ErrorsJson);
        string first, second;
        var clubId = ClubId(backend, client);
        using (var transaction = backend.Host.Store.Begin())
        {
            var stored = transaction.Get(LeagueCollections.Leagues, transaction.Get(ClubModule.Clubs, clubId)!.LeagueId!)!;
            // Read a second time instead of reusing the first reference, because the id and step
            // are overwritten below while stored must keep its own.
            var copy = transaction.Get(LeagueCollections.Leagues, stored.Id.Oid)!;
            copy.Id = new("bbbbbbbbbbbbbbbbbbbbbbbb");
            copy.Step = stored.Step - 1;
            transaction.Put(LeagueCollections.Leagues, copy.Id.Oid, null, copy);
            // Committed before the request is sent, otherwise the second league would not be there
            // for it to find.
            transaction.Commit();
            (first, second) = (copy.Id.Oid, stored.Id.Oid);
        }

        // The unknown id stands between the two known ones: it must drop out without an error and
        // without leaving a gap, unlike in getLeagueById, which refuses it.
        var reply = backend.Event(client, "getLeaguesByIds", List(first, "aaaaaaaaaaaaaaaaaaaaaaaa", second));

        Assert.Null(reply.ErrorsJson);
        Assert.Equal([first, second], reply.Data.GetData("scriptData")!.GetDataList("leagues")!.Select(league => league.GetData("_id")!.GetString("$oid")));
    }

    /// <summary>
    /// A bad id and a bare string in place of an $oid object are both INVALID; a wrapper without
    /// the list and no wrapper at all are both REQUIRED. The error is named after the wrapper in
    /// each case, not after leagueIds.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"listWrapper\":{\"leagueIds\":[{\"$oid\":\"xyz\"}]}", """{"listWrapper":"INVALID"}""")]
    [InlineData("\"listWrapper\":{\"leagueIds\":[\"bbbbbbbbbbbbbbbbbbbbbbbb\"]}", """{"listWrapper":"INVALID"}""")]
    [InlineData("\"listWrapper\":{}", """{"listWrapper":"REQUIRED"}""")]
    [InlineData("", """{"listWrapper":"REQUIRED"}""")]
    public void LeaguesByIdsWithAMalformedOrMissingListAreRefused(string attributes, string errors)
    {
        using var backend = Backend();
        var client = backend.Device("device-1");

        Assert.Equal(errors, backend.Event(client, "getLeaguesByIds", attributes).ErrorsJson);
    }

    private WorldBackend Backend() => new(kind, leagues: true);

    /// <summary>
    /// Finds the club by its owner's account. Single makes the test fail if the account has no club
    /// or more than one.
    /// </summary>
    private static string ClubId(WorldBackend backend, TestClient client)
    {
        var account = backend.AccountId(client);
        using var transaction = backend.Host.Store.Begin();
        return transaction.FindBy(ClubModule.Clubs, "playerId", account).Single().Record.Id;
    }

    /// <summary>
    /// Builds a bare attribute without outer braces, as Event expects it; the doubled braces in the
    /// string yield single ones, as in "leagueId":{"$oid":"..."}.
    /// </summary>
    private static string Id(string name, string id) => $"\"{name}\":{{\"$oid\":\"{id}\"}}";

    private static string List(params string[] ids) =>
        "\"listWrapper\":{\"leagueIds\":[" + string.Join(",", ids.Select(id => $"{{\"$oid\":\"{id}\"}}")) + "]}";
}
