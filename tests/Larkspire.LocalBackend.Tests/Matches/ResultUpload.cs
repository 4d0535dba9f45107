using System.Globalization;

namespace Larkspire.LocalBackend.Tests.Matches;

/// <summary>A result upload as a device sends it, built so that each test changes one part of it.</summary>
internal sealed class ResultUpload
{
    public string MatchId { get; set; } = "";

    public string Scorer { get; set; } = "";

    public int GoalsHome { get; set; } = 1;

    public int GoalLines { get; set; } = 1;

    public int Seed { get; set; }

    public bool Faked { get; set; }

    public long EndTime { get; set; }

    /// <summary>Further players counted with an assist each.</summary>
    public List<string> Extra { get; set; } = [];

    public string Attributes()
    {
        var players = new List<string>();
        if (GoalsHome > 0)
            players.Add($"\"{Scorer}\":{{\"events\":{{\"goal\":1}}}}");
        players.AddRange(Extra.Select(id => $"\"{id}\":{{\"events\":{{\"assist\":1}}}}"));
        var strength = "{\"clubId\":{\"$oid\":\"x\"},\"role\":\"HomeClub\",\"lineupSize\":11,\"lineupStrength\":50.5,\"matchStrength\":51.5}";
        var result = $"{{\"goalsHome\":{GoalsHome},\"goalsGuest\":0,\"palttform\":\"LinuxPlayer\",\"homeStrength\":{strength},\"guestStrength\":{strength}," +
            $"\"seasonGoal\":{{\"homeClub\":{{}},\"guestClub\":{{}}}},\"fieldPlayers\":{{{string.Join(",", players)}}}}}";
        var lines = string.Join(",", Enumerable.Range(0, GoalLines).Select(minute => $"\">> time {minute + 10},  event: goal, fp: Scorer >>\"")
            .Append("\">> time 50,  event: chance, fp: unknown >>\""));
        var data = $"{{\"clientVersion\":\"1.0\",\"clientPlattform\":\"LinuxPlayer\",\"faked\":{(Faked ? "true" : "false")},\"events\":[{lines}]," +
            $"\"randomNumbers\":\"{Seed.ToString(CultureInfo.InvariantCulture)},17,0.25\"}}";
        return $"\"result\":{result},\"matchId\":{{\"$oid\":\"{MatchId}\"}},\"endTime\":{EndTime.ToString(CultureInfo.InvariantCulture)},\"calculationData\":{data}";
    }
}
