/*
 * Carries a club's season summary through three states: kept, calculated and collected.
 * KeepSummaries runs when a season finishes and stores the first state. The three request handlers
 * resolve the session's club before they touch a summary. Calculate fills in ratings and rewards
 * without paying them, and Collect pays them and needs a calculated summary. The state lives in
 * the Summaries collection, where Calculated and RewardsCollected decide which step is still open,
 * and SeasonSummaryWire builds the replies.
 */
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.SeasonSummaries;

/// <summary>
/// Season summaries. When a season ends, after its leagues have finished, every club of its leagues gets one
/// uncalculated summary with its final rank. Its manager may have it evaluated, once, from the players' league sums
/// of that season by the rules document, and may collect its rewards once: the players' strength or experience,
/// the club's ranking points and booster pack, all in the request's one transaction. The acting club is always the
/// session's own.
/// </summary>
public sealed class SeasonSummariesModule : IBackendModule
{
    public const string ClubColumn = "club";
    public const string ClubSeasonColumn = "clubSeason";

    /// <summary>
    /// The side columns are what FindBy searches: Latest looks up by club, KeepSummaries by club
    /// and season together. A lookup must build its value the same way as the column does, so both
    /// go through ClubSeasonKey.
    /// </summary>
    public static readonly DocumentCollection<SeasonSummaryRecord> Summaries = new("seasonSummaries",
        SideColumn<SeasonSummaryRecord>.Text(ClubColumn, summary => summary.ClubId),
        SideColumn<SeasonSummaryRecord>.Text(ClubSeasonColumn, summary => ClubSeasonKey(summary.ClubId, summary.SeasonId)));

    private readonly ClubModule clubs;

    public SeasonSummariesModule(ClubModule clubs)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        this.clubs = clubs;
    }

    public string Name => "SeasonSummaries";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Summaries);
        // The schema checks the document's shape; SeasonSummaryRules.Problem adds what shape
        // cannot tell: known statistic types, positive ratings and at least one pack.
        registry.Property(SeasonSummaryRules.ShortCode, new DocumentSchema().List("statistics", true).List("ratingLevels", true)
            .Object("playerRewards").Object("clubRewards").Whole(SeasonSummaryRules.Problem));
        registry.Event("getLatestSeasonSummaryByClubId", GetLatest);
        registry.Event("calculateSeasonSummary", Calculate);
        registry.Event("collectSeasonSummaryRewards", Collect);
        registry.SeasonFinished(KeepSummaries);
    }

    /// <summary>One uncalculated summary per club of each of the season's leagues; a club that has one keeps it.</summary>
    public static void KeepSummaries(JobContext context, SeasonRecord season)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(season);
        var transaction = context.Transaction;
        // Sorting by league id fixes the order in which ids are drawn and summaries written,
        // whatever order the store returns the leagues in.
        var leagues = transaction.FindBy(LeagueCollections.Leagues, LeagueCollections.SeasonColumn, season.Id.Oid)
            .Select(document => document.Record)
            .OrderBy(league => league.Id.Oid, StringComparer.Ordinal);
        foreach (var league in leagues)
        {
            foreach (var row in LeagueTables.Of(transaction, league).Rows)
            {
                // This check makes the method repeatable: a second run for the same season would
                // otherwise store a fresh, uncollected summary beside one that may already have
                // been paid out.
                if (transaction.FindBy(Summaries, ClubSeasonColumn, ClubSeasonKey(row.ClubId, season.Id.Oid)).Count > 0)
                    continue;
                // A club that is not stored or has no player still gets its summary, but with a
                // null owner.
                var owner = transaction.Get(ClubModule.Clubs, row.ClubId) is { PlayerId.Length: > 0 } club ? club.PlayerId : null;
                // Calculated stays null here, which marks the summary as not evaluated. Rank and
                // step are copied because the rewards are worked out later from these two values,
                // not from the league table.
                var summary = new SeasonSummaryRecord
                {
                    Id = context.Ids.NewId(),
                    ClubId = row.ClubId,
                    SeasonId = season.Id.Oid,
                    LeagueId = league.Id.Oid,
                    FinalRank = row.Rank,
                    LeagueStep = league.Step,
                    Timestamp = context.NowMs,
                };
                transaction.Put(Summaries, summary.Id, owner, summary);
            }
        }
    }

    /// <summary>The club's summary of the latest season, or none.</summary>
    public static SeasonSummaryRecord? Latest(StoreTransaction transaction, string clubId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // Equal timestamps are settled by the greater id in ordinal order, so the same summary is
        // picked on repeated calls.
        return transaction.FindBy(Summaries, ClubColumn, clubId)
            .Select(document => document.Record)
            .OrderByDescending(summary => summary.Timestamp)
            .ThenByDescending(summary => summary.Id, StringComparer.Ordinal)
            .FirstOrDefault();
    }

    /// <summary>
    /// Joins both ids for the column and its lookup, so club "c1" in season "s1" gives "c1:s1". A
    /// change of format must reach stored column values too, or KeepSummaries no longer finds them.
    /// </summary>
    private static string ClubSeasonKey(string clubId, string seasonId) => clubId + ":" + seasonId;

    private void GetLatest(RequestContext context)
    {
        var own = clubs.Own(context);
        // The id sent is only compared with the session's club and never used for the lookup.
        if (context.Attributes.Id("clubId") != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("clubId"));
        // A club without a summary gets a normal reply that lacks the "seasonSummary" key, not a
        // refusal.
        if (Latest(context.Transaction, own.Id) is { } summary)
            context.ScriptData.AddObject("seasonSummary", SeasonSummaryWire.Record(context.Transaction, summary));
    }

    private void Calculate(RequestContext context)
    {
        var summary = OwnSummary(context, "seasonSummaryId");
        // A repeated request skips the evaluation and answers with the stored result, so later
        // changes to the rules or the squad do not alter it.
        if (summary.Calculated is null)
        {
            Evaluate(context, summary);
            // The session's player becomes the owner, also where KeepSummaries stored the summary
            // with none.
            context.Transaction.Put(Summaries, summary.Id, context.PlayerId, summary);
        }

        context.ScriptData.AddObject("seasonSummary", SeasonSummaryWire.Record(context.Transaction, summary));
    }

    // A summary not evaluated yet has no rewards to collect; one collected before is answered as it stands.
    private void Collect(RequestContext context)
    {
        var summary = OwnSummary(context, "summaryId");
        if (summary.Calculated is null)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("summaryId"));
        if (!summary.RewardsCollected)
        {
            // ApplyRewards adds to existing totals, so running it twice would pay twice. The flag
            // set after it is stored in the same transaction as the rewards and keeps a second
            // request out.
            ApplyRewards(context, summary);
            summary.RewardsCollected = true;
            summary.CollectedMs = context.NowMs;
            context.Transaction.Put(Summaries, summary.Id, context.PlayerId, summary);
        }

        context.ScriptData.AddObject("seasonSummary", SeasonSummaryWire.Record(context.Transaction, summary));
    }

    private SeasonSummaryRecord OwnSummary(RequestContext context, string attribute)
    {
        // Unknown ids and other clubs' summaries are refused with different errors, both naming
        // the attribute the caller read the id from.
        var own = clubs.Own(context);
        var summary = context.Transaction.Get(Summaries, context.Attributes.Id(attribute))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity(attribute));
        return summary.ClubId == own.Id ? summary : throw new RequestRefusal(BackendErrors.ForeignEntity(attribute));
    }

    // The club's players now, each by his sums over the summary's league: a player without a league match is evaluated on nothing played.
    private static void Evaluate(RequestContext context, SeasonSummaryRecord summary)
    {
        // An unpublished rules document makes Read throw InvalidDataException, so nothing is
        // evaluated and the summary stays open.
        var rules = SeasonSummaryRules.Read(context.Configuration.FindProperty(SeasonSummaryRules.ShortCode));
        var players = FieldPlayerCollections.OfClub(context.Transaction, summary.ClubId).OrderBy(player => player.Id.Oid, StringComparer.Ordinal);
        // ToList runs the evaluation here, while the transaction is at hand, and gives the list
        // that is stored with the summary.
        summary.Players = players.Select(player => rules.Evaluate(player.Id.Oid, SeasonOf(context.Transaction, player, summary.LeagueId))).ToList();
        // Pack gives null when no rank bound fits; ApplyRewards then hands out no pack.
        summary.BoosterPackId = rules.Pack(summary.FinalRank);
        summary.RankingPoints = rules.RankingPoints(summary.FinalRank, summary.LeagueStep);
        summary.Calculated = context.NowMs;
    }

    private static PlayerSeason SeasonOf(StoreTransaction transaction, FieldPlayerRecord player, string leagueId)
    {
        var sums = transaction.Get(LeagueMatchStatistics.Sums, LeagueMatchStatistics.SumsId(player.Id.Oid, leagueId)) ?? new PlayerLeagueSums();
        // The average is morale sum over matches, with the cast keeping the fraction: 250 over 3
        // matches gives 83.33, rounded below to 83.3. Without matches the player's present morale
        // stands in, which also avoids dividing by zero. The rating bounds are compared with the
        // rounded value.
        var morale = sums.MatchSum > 0 ? (double)sums.MoraleSum / sums.MatchSum : player.Moral;
        return new PlayerSeason(sums.ParticipationSum, sums.GoalsSum, sums.AssistsSum, Math.Round(morale, 1), sums.InjuryDurationSum,
            sums.RedCardSum, sums.GoalFreeMatchSum, player.Age);
    }

    // Players who left the club since keep nothing of its rewards.
    private static void ApplyRewards(RequestContext context, SeasonSummaryRecord summary)
    {
        var transaction = context.Transaction;
        foreach (var reward in summary.Players.Where(player => player.RewardType is not null))
        {
            // Skipped rewards are not held back for later, because Collect marks the whole summary
            // as collected afterwards.
            if (transaction.Get(FieldPlayerCollections.FieldPlayers, reward.FieldPlayerId) is not { } player || player.ClubId?.Oid != summary.ClubId)
                continue;
            // Evaluate writes "strength", "experience" or null, and null was filtered out above,
            // so the else branch is experience. Its amount was already rounded to a whole number
            // there, so the int cast drops no fraction.
            if (reward.RewardType == "strength")
                FieldPlayerStrength.AddStrength(player, reward.RewardAmount);
            else
                player.ExperiencePoints += (int)reward.RewardAmount;
            transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, context.PlayerId, player);
        }

        // The club was resolved earlier in this request, so its absence here is a fault in the
        // stored data and not a refusal of the request.
        var club = transaction.Get(ClubModule.Clubs, summary.ClubId) ?? throw new InvalidDataException($"The club \"{summary.ClubId}\" is not stored.");
        club.SeasonRankingPoints += summary.RankingPoints;
        club.UpdatedMs = context.NowMs;
        transaction.Put(ClubModule.Clubs, club.Id, club.PlayerId, club);
        if (summary.BoosterPackId is { Length: > 0 } pack)
        {
            // The pack gets its own new id, and Source records the summary it came from.
            var id = context.Ids.NewId();
            transaction.Put(InventoryModule.OwnedPacks, id, context.PlayerId,
                new OwnedBoosterPackRecord { Id = id, PlayerId = context.PlayerId, PackId = pack, Source = summary.Id, ReceivedMs = context.NowMs });
        }
    }
}
