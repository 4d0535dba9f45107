using System.Globalization;
using System.Text.Json.Nodes;
using Larkspire.LocalBackend.Modules.Matches;

namespace Larkspire.LocalBackend.Tests.Matches;

/// <summary>
/// A result upload as a device sends it: by default the device's own calculation of the frozen snapshot, which is
/// the honest upload; each test forges one part of it.
/// </summary>
internal sealed class ResultUpload
{
    private ResultUpload(string matchId, MatchRecalculationResult calculation)
    {
        MatchId = matchId;
        Result = JsonNode.Parse(calculation.Result.ToJson())!.AsObject();
        Lines = [.. calculation.EventLines];
        RandomNumbers = calculation.RandomNumbers;
        EndTime = calculation.EndTime;
    }

    public string MatchId { get; }

    /// <summary>The "result" object as written by the device.</summary>
    public JsonObject Result { get; }

    public List<string> Lines { get; }

    public string RandomNumbers { get; set; }

    public bool Faked { get; set; }

    public long EndTime { get; set; }

    public int GoalsHome => (int)Result["goalsHome"]!;

    public int GoalsGuest => (int)Result["goalsGuest"]!;

    public JsonObject Players => Result["fieldPlayers"]!.AsObject();

    /// <summary>The upload of the device of <paramref name="clubId"/>, calculated from the stored snapshot.</summary>
    public static ResultUpload Honest(Larkspire.LocalBackend.Configuration.ConfigurationCatalogue configuration, MatchRecord match,
        MatchSnapshotRecord snapshot, string? clubId) =>
        new(match.Id, MatchRecalculation.Run(configuration, match, snapshot, clubId));

    public string Attributes()
    {
        var data = new JsonObject
        {
            ["clientVersion"] = "1.0",
            ["clientPlattform"] = "LinuxPlayer",
            ["faked"] = Faked,
            ["events"] = new JsonArray([.. Lines.Select(line => (JsonNode?)JsonValue.Create(line))]),
            ["randomNumbers"] = RandomNumbers,
        };
        return $"\"result\":{Result.ToJsonString()},\"matchId\":{{\"$oid\":\"{MatchId}\"}},\"endTime\":{EndTime.ToString(CultureInfo.InvariantCulture)}," +
            $"\"calculationData\":{data.ToJsonString()}";
    }
}
