using Larkspire.BackendClient;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Lineups;

/// <summary>What the lineup and match tests read of a lineup on the wire and change of a squad in the store.</summary>
internal static class LineupsBackend
{
    /// <summary>The ids of a lineup's places, null for an empty one.</summary>
    public static List<string?> Places(BackendData lineup, string key) =>
        [.. ((IReadOnlyList<object?>)lineup[key]!).Select(entry => entry switch
        {
            BackendData oid => oid.GetString("$oid"),
            OrderedDictionary<string, object?> map => new BackendData(map).GetString("$oid"),
            _ => null,
        })];

    /// <summary>The id as the client sends it; null for an empty place.</summary>
    public static string Oid(string? id) => id is null ? "null" : $"{{\"$oid\":\"{id}\"}}";

    public static void Shape(BackendHost host, string playerId, Action<FieldPlayerRecord> change)
    {
        using var transaction = host.Store.Begin();
        var document = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, playerId)!;
        change(document.Record);
        transaction.Put(FieldPlayerCollections.FieldPlayers, playerId, document.Owner, document.Record);
        transaction.Commit();
    }

    /// <summary>The club of the signed-in manager; <paramref name="requestId"/> prefixes the two requests' ids.</summary>
    public static string ClubId(TestClient who, string requestId)
    {
        var accountId = who.Send(requestId + "-details", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        return who.Event(requestId + "-club", "getClubByUser", $"\"userId\":\"{accountId}\"").Data.GetData("scriptData")!.GetData("club")!
            .GetData("_id")!.GetString("$oid")!;
    }
}
