using System.Globalization;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.SeasonSummaries;

/// <summary>
/// The evaluation rules of the document "seasonSummaryRules": per statistic a good and a bad bound and the rating
/// it adds or takes; rating levels by the overall rating; a strength reward for young players who did well, else
/// experience; the club's booster pack by final rank and its ranking points by rank and league step.
/// </summary>
public sealed class SeasonSummaryRules
{
    public const string ShortCode = "seasonSummaryRules";

    private static readonly HashSet<string> StatisticTypes = new(StringComparer.Ordinal)
    {
        "participationSum", "goalsSum", "assistsSum", "averageMorale", "injuryDurationSum", "redCardSum", "goalFreeMatchSum", "age",
    };

    private readonly BackendData document;

    private SeasonSummaryRules(BackendData document) => this.document = document;

    public static SeasonSummaryRules Read(BackendData? document) =>
        new(document ?? throw new InvalidDataException($"The document \"{ShortCode}\" is not published."));

    /// <summary>The first fault of the document, for the start-up check.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var statistics = document.GetDataList("statistics") ?? [];
        for (var i = 0; i < statistics.Count; i++)
        {
            if (!StatisticTypes.Contains(statistics[i].GetString("type") ?? ""))
                return ("statistics." + i.ToString(CultureInfo.InvariantCulture) + ".type", "is no statistic of a season summary");
            if (statistics[i].GetInt("rating") is not > 0)
                return ("statistics." + i.ToString(CultureInfo.InvariantCulture) + ".rating", "must be a positive whole number");
        }

        if (document.GetData("clubRewards")?.GetDataList("packs") is not { Count: > 0 })
            return ("clubRewards.packs", "must name at least one pack");
        return null;
    }

    /// <summary>The player's significant statistics, overall rating, rating level and reward.</summary>
    public PlayerSummaryRecord Evaluate(string fieldPlayerId, PlayerSeason season)
    {
        ArgumentNullException.ThrowIfNull(season);
        var result = new PlayerSummaryRecord { FieldPlayerId = fieldPlayerId };
        var amounts = season.Amounts.ToDictionary(entry => entry.Type, entry => entry.Amount, StringComparer.Ordinal);
        foreach (var rule in document.GetDataList("statistics") ?? [])
        {
            var type = rule.GetString("type") ?? "";
            var amount = amounts.GetValueOrDefault(type);
            var rating = Rating(rule, amount);
            if (rating == 0)
                continue;
            result.Statistics.Add(new StatisticRecord(type, amount, rating));
            result.OverallRating += rating;
        }

        result.RatingLevel = (document.GetDataList("ratingLevels") ?? [])
            .FirstOrDefault(level => result.OverallRating >= (level.GetInt("fromRating") ?? int.MaxValue))?.GetInt("level") ?? 0;
        var rewards = document.GetData("playerRewards");
        if (rewards is null)
            return result;
        if (result.OverallRating > 0 && season.Age <= (rewards.GetInt("strengthUpToAge") ?? -1))
        {
            result.RewardType = "strength";
            result.RewardAmount = Math.Min(rewards.GetDouble("strengthMax") ?? 0, result.OverallRating * (rewards.GetDouble("strengthPerRating") ?? 0));
        }
        else
        {
            var experience = season.Participations * (rewards.GetDouble("experiencePerParticipation") ?? 0)
                + result.OverallRating * (rewards.GetDouble("experiencePerRating") ?? 0);
            result.RewardType = experience > 0 ? "experience" : null;
            result.RewardAmount = Math.Max(0, Math.Round(experience));
        }

        return result;
    }

    /// <summary>The first pack whose rank bound holds the final rank; none when no bound does.</summary>
    public string? Pack(int rank) =>
        (document.GetData("clubRewards")?.GetDataList("packs") ?? [])
        .FirstOrDefault(entry => rank >= 1 && rank <= (entry.GetInt("upToRank") ?? 0))?.GetString("pack");

    /// <summary>The base, plus the step's share, plus the rank's (negative: fewer further down), never below the minimum.</summary>
    public double RankingPoints(int rank, int step)
    {
        var club = document.GetData("clubRewards");
        var points = (club?.GetDouble("rankingPointsBase") ?? 0) + step * (club?.GetDouble("rankingPointsPerStep") ?? 0)
            + (Math.Max(rank, 1) - 1) * (club?.GetDouble("rankingPointsPerRank") ?? 0);
        return Math.Max(club?.GetDouble("rankingPointsMinimum") ?? 0, points);
    }

    private static int Rating(BackendData rule, double amount)
    {
        var rating = rule.GetInt("rating") ?? 0;
        var good = rule.GetDouble("good") ?? double.NaN;
        var bad = rule.GetDouble("bad") ?? double.NaN;
        if (rule.GetBoolean("higherIsBetter") ?? true)
            return amount >= good ? rating : amount <= bad ? -rating : 0;
        return amount <= good ? rating : amount >= bad ? -rating : 0;
    }
}
