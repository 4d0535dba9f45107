/*
 * Stores each club's score tip on a match, lists a match's tips and works out what a tip pays.
 * SetBet checks that the session's club plays the match and that tips are still open, then creates
 * or overwrites the record that Of finds and notifies the opponent's player. RewardFor finds the
 * tip through Of as well and passes it with the configured amounts to Reward. Both reward methods
 * only return an amount; crediting it is left to the caller.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Bets;

/// <summary>
/// Tips on match results. A match's result follows from a seed known before kick-off, so a tip is taken only from
/// a club that plays the match and only until its snapshot locks, before anyone can calculate the result. The
/// acting club always comes from the session.
/// </summary>
public sealed class BetsModule : IBackendModule
{
    public const string BetUpdated = "betUpdated";
    public const int MaxGoals = 99;

    /// <summary>
    /// Each column serves one lookup: "match" finds all tips on a match, "matchClub" the tip of one
    /// club. The lookups repeat these names as text, so a rename must change both places.
    /// </summary>
    public static readonly DocumentCollection<BetRecord> Bets = new("bets",
        SideColumn<BetRecord>.Text("match", bet => bet.MatchId),
        SideColumn<BetRecord>.Text("matchClub", bet => MatchClubKey(bet.MatchId, bet.ClubId)));

    private readonly ClubModule clubs;

    public BetsModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Bets";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Bets);
        registry.Event("getBetsByMatchId", GetBetsByMatchId);
        registry.Event("setBet", SetBet);
    }

    /// <summary>The club's tip on the match, or none.</summary>
    public static BetRecord? Of(StoreTransaction transaction, string matchId, string clubId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        return transaction.FindBy(Bets, "matchClub", MatchClubKey(matchId, clubId)).Select(document => document.Record).FirstOrDefault();
    }

    /// <summary>The result reward when both scores are right, else the trend reward when the outcome is, else nothing.</summary>
    public static long Reward(BetRecord? bet, MatchRecord match, long resultReward, long trendReward)
    {
        ArgumentNullException.ThrowIfNull(match);
        if (bet is null || !match.IsFinished)
            return 0;
        if (bet.HomeResult == match.GoalsHome && bet.GuestResult == match.GoalsGuest)
            return resultReward;
        // The sign of the goal difference is the outcome: 1 home win, 0 draw, -1 guest win. For a
        // result of 3:0, a tip of 2:1 pays the trend reward and 1:1 pays nothing; for 2:2, a tip
        // of 1:1 pays it.
        return Math.Sign(bet.HomeResult - bet.GuestResult) == Math.Sign(match.GoalsHome - match.GoalsGuest) ? trendReward : 0;
    }

    /// <summary>What the club's stored tip on the finished match pays, at the match calculation's configured rewards.</summary>
    public static long RewardFor(RequestContext context, MatchRecord match, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(club);
        // The amounts are read when the reward is worked out, not when the tip is placed, and a
        // missing one pays 0.
        var properties = context.Configuration.FindProperty(MatchCalculationModule.PropertiesShortCode);
        return Reward(Of(context.Transaction, match.Id, club.Id), match, properties?.GetLong("betResultReward") ?? 0,
            properties?.GetLong("betTrendReward") ?? 0);
    }

    public static BackendData Wire(BetRecord bet)
    {
        ArgumentNullException.ThrowIfNull(bet);
        return new RequestData()
            .AddObject("_id", Oid(bet.Id))
            .AddObject("matchId", Oid(bet.MatchId))
            .AddObject("clubId", Oid(bet.ClubId))
            .AddNumber("homeResult", bet.HomeResult)
            .AddNumber("guestResult", bet.GuestResult);
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// Builds both the stored column value and the value searched for, so the two must keep the
    /// same format and argument order: match "m1" and club "c2" give "m1:c2".
    /// </summary>
    private static string MatchClubKey(string matchId, string clubId) => matchId + ":" + clubId;

    private static void GetBetsByMatchId(RequestContext context)
    {
        var matchId = context.Attributes.Id("matchId");
        // Newest tip first; the id settles equal times so the order stays fixed.
        var bets = context.Transaction.FindBy(Bets, "match", matchId)
            .Select(document => document.Record)
            .OrderByDescending(bet => bet.UpdatedMs).ThenBy(bet => bet.Id, StringComparer.Ordinal)
            .Select(bet => (BackendData?)Wire(bet))
            .ToList();
        context.ScriptData.AddObjectList("bets", bets);
    }

    private void SetBet(RequestContext context)
    {
        var own = clubs.Own(context);
        var match = context.Transaction.Get(MatchesModule.Matches, context.Attributes.Id("matchId"))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("matchId"));
        if (match.ClubHome != own.Id && match.ClubGuest != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("matchId"));
        // Any one of three signs closes the match: it is finished, the lock time is reached (that
        // very millisecond is already too late), or its snapshot is frozen, even ahead of the lock
        // time. A match without a stored snapshot is judged by the first two.
        if (match.IsFinished || context.NowMs >= MatchSnapshots.LockTime(context, match)
            || context.Transaction.Get(MatchSnapshots.Snapshots, match.Id) is { IsFrozen: true })
            throw new RequestRefusal(BackendErrors.InvalidAttribute("matchId"));
        // Both scores are read before the tip is looked up or changed, so a bad one refuses the
        // request with the earlier tip intact.
        var home = Score(context, "homeResult");
        var guest = Score(context, "guestResult");

        // A repeated tip keeps its id, so the Put below replaces it. A new id each time would
        // leave several tips under one match and club key, and Of returns just one.
        var bet = Of(context.Transaction, match.Id, own.Id) ?? new BetRecord { Id = context.Ids.NewId(), MatchId = match.Id, ClubId = own.Id };
        bet.HomeResult = home;
        bet.GuestResult = guest;
        bet.UpdatedMs = context.NowMs;
        context.Transaction.Put(Bets, bet.Id, context.PlayerId, bet);
        context.ScriptData.AddObject("bet", Wire(bet));

        var opponentId = match.ClubHome == own.Id ? match.ClubGuest : match.ClubHome;
        // An opponent without a player has nobody to notify, and the tip is stored all the same.
        if (context.Transaction.Get(ClubModule.Clubs, opponentId) is { PlayerId.Length: > 0 } opponent)
            context.Outbox.QueueScript(opponent.PlayerId, BetUpdated, Wire(bet), bet.Id);
    }

    private static int Score(RequestContext context, string name)
    {
        var value = context.Attributes.Number(name);
        // The range is tested before the cast, so narrowing to int cannot alter the value: 0 and
        // 99 pass, -1 and 100 are refused.
        return value is < 0 or > MaxGoals ? throw new RequestRefusal(BackendErrors.InvalidAttribute(name)) : (int)value;
    }
}
