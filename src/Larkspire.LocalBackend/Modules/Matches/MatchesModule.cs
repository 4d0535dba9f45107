using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Tutorial;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// Matches between clubs. A manager starts a friendly against a computer-run club or another manager's club: one a UTC
/// day and never while one is unfinished (lifted, on request, while the account's tutorial runs), never when the own
/// next match is ten minutes away or less, and never against a manager whose club is busy at the time. Either side
/// may cancel a friendly before kick-off, which gives the day back. A club collects the rewards of a finished match it
/// played once, at the amounts reckoned here.
/// </summary>
public sealed class MatchesModule : IBackendModule
{
    public const int MultipleFriendlyMatches = 1201;
    public const int OpponentAfk = 4002;
    public const int MatchStarted = 1202;
    public const int MatchNotFinished = 1203;
    public const int RewardsCollected = 1204;
    public const long OneDayMs = 86_400_000;
    public const string MatchUpdated = "matchUpdated";

    // Unfinished matches only, so a club's open matches are found without reading its whole history.
    public static readonly DocumentCollection<MatchRecord> Matches = new("matches",
        SideColumn<MatchRecord>.Text("openHome", match => match.IsFinished ? null : match.ClubHome),
        SideColumn<MatchRecord>.Text("openGuest", match => match.IsFinished ? null : match.ClubGuest),
        SideColumn<MatchRecord>.Text("leagueHome", match => match.Type == MatchKind.League ? match.ClubHome : null),
        SideColumn<MatchRecord>.Text("leagueGuest", match => match.Type == MatchKind.League ? match.ClubGuest : null),
        SideColumn<MatchRecord>.Text("league", match => match.LeagueId),
        SideColumn<MatchRecord>.Text("tournament", match => match.TournamentId),
        SideColumn<MatchRecord>.Text("friendlyHome", match => match.Type == MatchKind.Friendly ? match.ClubHome : null),
        SideColumn<MatchRecord>.Text("friendlyGuest", match => match.Type == MatchKind.Friendly ? match.ClubGuest : null));

    private readonly ClubModule clubs;
    private readonly List<(string Feature, MatchResultHook Hook)> resultHooks = [];

    public MatchesModule(ClubModule clubs) => this.clubs = clubs;

    /// <summary>The features' result hooks, in the order they were added.</summary>
    public IReadOnlyList<string> ResultHookFeatures => resultHooks.Select(entry => entry.Feature).ToList();

    /// <summary>
    /// Adds what a feature does with every accepted result (league table, sponsor payments, statistics, rewards);
    /// hooks run in the order added, once per accepted result, inside the transaction that stores it.
    /// </summary>
    public void OnResult(string feature, MatchResultHook hook)
    {
        ArgumentException.ThrowIfNullOrEmpty(feature);
        ArgumentNullException.ThrowIfNull(hook);
        if (resultHooks.Any(entry => entry.Feature == feature))
            throw new InvalidOperationException($"The feature {feature} has a match result hook already.");
        resultHooks.Add((feature, hook));
    }

    /// <summary>Runs every result hook for a result just accepted.</summary>
    public void RunResultHooks(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        foreach (var (_, hook) in resultHooks)
            hook(work, match, result);
    }

    /// <summary>What a club's tip on a finished match pays, set by the feature that keeps tips.</summary>
    public Func<RequestContext, MatchRecord, ClubRecord, long>? BetReward { get; set; }

    public string Name => "Matches";

    public void Register(ModuleRegistry registry)
    {
        registry.Event("createFriendlyMatch", CreateFriendlyMatch);
        registry.Event("cancelMatch", CancelMatch);
        registry.Cheat("ResetFriendlyMatch", ResetFriendlyMatch);
        registry.Event("getMyUnfinishedMatches", context => Answer(context, Unfinished(context, clubs.Own(context).Id)));
        registry.Event("getMyFriendlyMatches", GetMyFriendlyMatches);
        registry.Event("getMatchesByLeague", GetMatchesByLeague);
        registry.Event("getMatchesByTournamentId", context =>
            Answer(context, Ordered(context.Transaction.FindBy(Matches, "tournament", context.Attributes.Id("tournamentId")))));
        registry.Event("getMatchRewards", GetMatchRewards);
        registry.Event("collectMatchrewards", CollectMatchRewards);
        registry.ClubReplaced(TakeOverLeagueMatches);
    }

    /// <summary>
    /// Stores a result with its snapshot, runs the result hooks and tells both managers: for an upload and for the
    /// backend's own drawn result alike.
    /// </summary>
    public void Accept(WorldWork work, MatchRecord match, StoredMatchSnapshot stored, MatchResultUpload upload, long endTime)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(stored);
        ArgumentNullException.ThrowIfNull(upload);
        match.IsFinished = true;
        match.GoalsHome = upload.GoalsHome;
        match.GoalsGuest = upload.GoalsGuest;
        match.EndTime = endTime;
        work.Transaction.Put(Matches, match.Id, work.Transaction.GetDocument(Matches, match.Id)?.Owner, match);
        MatchSnapshots.Store(work.Transaction, match, stored);
        RunResultHooks(work, match, new AcceptedMatchResult(upload, stored.Snapshot));
        foreach (var clubId in new[] { match.ClubHome, match.ClubGuest })
        {
            if (work.Transaction.Get(ClubModule.Clubs, clubId) is { PlayerId.Length: > 0 } club)
                work.Outbox.QueueScript(club.PlayerId, MatchUpdated, MatchWire.Record(match), match.Id);
        }
    }

    // A club that takes a computer club's seat plays its fixtures and keeps its results, so league tables computed
    // from results stay whole. Friendlies stay with the clubs that played them.
    private static void TakeOverLeagueMatches(RequestContext context, string formerClubId, string clubId)
    {
        var documents = context.Transaction.FindBy(Matches, "leagueHome", formerClubId)
            .Concat(context.Transaction.FindBy(Matches, "leagueGuest", formerClubId))
            .DistinctBy(document => document.Id)
            .ToList();
        foreach (var document in documents)
        {
            var match = document.Record;
            match.ClubHome = match.ClubHome == formerClubId ? clubId : match.ClubHome;
            match.ClubGuest = match.ClubGuest == formerClubId ? clubId : match.ClubGuest;
            context.Transaction.Put(Matches, document.Id, document.Owner, match);
        }
    }

    /// <summary>The club's matches that are not finished, home and away, in kick-off order.</summary>
    public static IReadOnlyList<MatchRecord> Unfinished(RequestContext context, string clubId)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Transaction.FindBy(Matches, "openHome", clubId)
            .Concat(context.Transaction.FindBy(Matches, "openGuest", clubId))
            .Select(document => document.Record)
            .OrderBy(match => match.StartTime)
            .ToList();
    }

    private void CreateFriendlyMatch(RequestContext context)
    {
        var account = context.Transaction.Get(AccountCollections.Accounts, context.PlayerId)
            ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
        var own = clubs.Own(context);
        var opponent = Opponent(context, own);
        // The client's wish lifts the day's limits only while the tutorial, as this backend keeps it, runs.
        var forced = (context.Attributes.OptionalFlag("forceMatch") ?? false) && TutorialModule.IsRunning(context, account.Id);
        var rules = Rules(context);
        var today = context.NowMs / OneDayMs;
        var ownOpen = Unfinished(context, own.Id);

        if (!forced && (account.LastFriendlyMatchDay == today || ownOpen.Any(match => match.Type == MatchKind.Friendly)))
            throw new RequestRefusal(BackendErrors.GameRule(MultipleFriendlyMatches, "A friendly match was played today or is still running."));
        if (ownOpen.FirstOrDefault(match => match.Type != MatchKind.Friendly) is { } next
            && next.StartTime - context.NowMs < FriendlyMatchRules.MinTimeToNextMatchMs)
            throw new RequestRefusal(new RequestData().AddString("nextMatch", "TOO_CLOSE"));

        var start = context.NowMs + rules.PreMatchTimeMs;
        if (opponent.PlayerId.Length > 0 && Unfinished(context, opponent.Id).Any(match => Overlaps(match, start, rules)))
            throw new RequestRefusal(BackendErrors.GameRule(OpponentAfk, "The opponent plays a match at that time."));

        var friendly = new MatchRecord
        {
            Id = context.Ids.NewId(),
            ClubHome = own.Id,
            ClubGuest = opponent.Id,
            Type = MatchKind.Friendly,
            StartTime = start,
            CreatedMs = context.NowMs,
        };
        context.Transaction.Put(Matches, friendly.Id, account.Id, friendly);
        MatchDue.Schedule(WorldWork.Of(context), friendly);
        account.LastFriendlyMatchDay = today;
        context.Transaction.Put(AccountCollections.Accounts, account.Id, account.Id, account);
        AccountWire.QueueUpdate(context, account);
        context.ScriptData.AddObject("match", MatchWire.Record(friendly));
    }

    // Either club may call a friendly off before kick-off; the day it used is given back to the manager who made it.
    private void CancelMatch(RequestContext context)
    {
        var own = clubs.Own(context);
        var document = context.Transaction.GetDocument(Matches, context.Attributes.Id("matchId"))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("matchId"));
        var match = document.Record;
        if (match.ClubHome != own.Id && match.ClubGuest != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("matchId"));
        if (match.Type != MatchKind.Friendly)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("matchId"));
        if (match.IsFinished || match.StartTime <= context.NowMs)
            throw new RequestRefusal(BackendErrors.GameRule(MatchStarted, "The match has started."));

        context.Transaction.Delete(Matches, document.Id);
        if (document.Owner is { } creatorId && context.Transaction.Get(AccountCollections.Accounts, creatorId) is { } creator
            && creator.LastFriendlyMatchDay == match.CreatedMs / OneDayMs)
        {
            creator.LastFriendlyMatchDay = null;
            context.Transaction.Put(AccountCollections.Accounts, creator.Id, creator.Id, creator);
            AccountWire.QueueUpdate(context, creator);
        }
    }

    // The developer cheat: today's friendly no longer counts, so another may be made; an open one still stands in the way.
    private static void ResetFriendlyMatch(RequestContext context)
    {
        var account = AccountsModule.Own(context);
        if (account.LastFriendlyMatchDay is null)
            return;
        account.LastFriendlyMatchDay = null;
        AccountBook.Save(context, account);
        AccountWire.QueueUpdate(context, account);
    }

    private void GetMyFriendlyMatches(RequestContext context)
    {
        var own = clubs.Own(context);
        Answer(context, Ordered(context.Transaction.FindBy(Matches, "friendlyHome", own.Id)
            .Concat(context.Transaction.FindBy(Matches, "friendlyGuest", own.Id))));
    }

    private static void GetMatchesByLeague(RequestContext context)
    {
        var leagueId = context.Attributes.Id("leagueId");
        if (context.Transaction.Get(LeagueCollections.Leagues, leagueId) is null)
            throw new RequestRefusal(BackendErrors.UnknownEntity("leagueId"));
        Answer(context, Ordered(context.Transaction.FindBy(Matches, "league", leagueId)));
    }

    private void GetMatchRewards(RequestContext context)
    {
        var (own, match) = OwnFinishedMatch(context);
        var (ticket, bet) = MatchRewards.Of(context, match, own, BetReward);
        context.ScriptData.AddObject("rewards", new RequestData()
            .AddNumber("ticketReward", ticket)
            .AddNumber("betReward", bet)
            .AddBoolean("isCollected", match.CollectedRewards.Contains(own.Id)));
    }

    // The amounts the client sends are not read: it would pay itself whatever it liked.
    private void CollectMatchRewards(RequestContext context)
    {
        var (own, match) = OwnFinishedMatch(context);
        if (context.Attributes.Id("clubId") != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("clubId"));
        if (match.CollectedRewards.Contains(own.Id))
            throw new RequestRefusal(BackendErrors.GameRule(RewardsCollected, "The rewards of this match were collected already."));

        var (ticket, bet) = MatchRewards.Of(context, match, own, BetReward);
        var account = context.Transaction.Get(AccountCollections.Accounts, context.PlayerId)
            ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
        if (ticket + bet > 0)
            AccountLedger.Credit(context, account, AccountLedger.Budget, ticket + bet, "tickets", "match_rewards");
        match.CollectedRewards.Add(own.Id);
        context.Transaction.Put(Matches, match.Id, context.Transaction.GetDocument(Matches, match.Id)?.Owner, match);
        context.Outbox.QueueScript(account.Id, MatchUpdated, MatchWire.Record(match), match.Id);
    }

    private (ClubRecord Own, MatchRecord Match) OwnFinishedMatch(RequestContext context)
    {
        var own = clubs.Own(context);
        var match = context.Transaction.Get(Matches, context.Attributes.Id("matchId"))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("matchId"));
        if (match.ClubHome != own.Id && match.ClubGuest != own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("matchId"));
        if (!match.IsFinished)
            throw new RequestRefusal(BackendErrors.GameRule(MatchNotFinished, "The match is not finished."));
        return (own, match);
    }

    private static IReadOnlyList<MatchRecord> Ordered(IEnumerable<StoredDocument<MatchRecord>> documents) =>
        documents.DistinctBy(document => document.Id).Select(document => document.Record)
            .OrderBy(match => match.StartTime).ThenBy(match => match.Id, StringComparer.Ordinal).ToList();

    private static void Answer(RequestContext context, IReadOnlyList<MatchRecord> matches) =>
        context.ScriptData.AddObjectList("matches", matches.Select(match => (BackendData?)MatchWire.Record(match)).ToList());

    // The club the caller names, checked: a computer-run club, or the named manager's own; never the caller's.
    private static ClubRecord Opponent(RequestContext context, ClubRecord own)
    {
        var playerId = context.Attributes.OptionalText("opponentPlayerId", AttributeReader.DefaultIdTextLength) is { Length: > 0 }
            ? context.Attributes.HexIdText("opponentPlayerId")
            : null;
        if (context.Attributes.OptionalId("opponentClubId") is { } clubId)
        {
            var club = context.LoadPublic(ClubModule.Clubs, "opponentClubId", clubId);
            if (club.Id == own.Id || !(club.IsNpc || (club.PlayerId.Length > 0 && club.PlayerId == playerId)))
                throw new RequestRefusal(BackendErrors.InvalidAttribute("opponentClubId"));
            return club;
        }

        if (playerId is null)
            throw new RequestRefusal(BackendErrors.MissingAttribute("opponentPlayerId"));
        if (playerId == context.PlayerId)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("opponentPlayerId"));
        if (context.Transaction.Get(AccountCollections.Accounts, playerId) is null)
            throw new RequestRefusal(BackendErrors.UnknownEntity("opponentPlayerId"));
        return context.Transaction.FindBy(ClubModule.Clubs, "playerId", playerId).Select(document => document.Record).FirstOrDefault()
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("opponentPlayerId"));
    }

    private static bool Overlaps(MatchRecord match, long start, FriendlyMatchRules rules)
    {
        var end = match.EndTime ?? match.StartTime + rules.MatchLengthMs;
        return match.StartTime < start + rules.MatchLengthMs && start < end;
    }

    private static FriendlyMatchRules Rules(RequestContext context)
    {
        var document = context.Configuration.FindProperty(FriendlyMatchRules.PropertyShortCode);
        return new FriendlyMatchRules(
            Math.Max(0, document?.GetLong("preMatchTimeMs") ?? FriendlyMatchRules.DefaultPreMatchTimeMs),
            Math.Max(1, document?.GetLong("matchLengthMs") ?? FriendlyMatchRules.DefaultMatchLengthMs));
    }
}
