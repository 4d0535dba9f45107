using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Features.Content;
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leaderboards;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.World;

/// <summary>
/// The world every account plays in, built from the world seed the first time it is needed: a realm and country,
/// the running season, and an entry-step league of computer clubs with their squads. A new account gets an
/// unnamed club with a squad of its own; the club's first name places it in an entry-step league in place of a
/// computer club.
/// </summary>
public sealed class WorldModule : IBackendModule
{
    public const string WorldId = "world";

    /// <summary>The lock that makes world changes run one at a time, across hosts sharing a database too.</summary>
    public const string WorldLock = "world";

    public const string LeagueStarted = "leagueStarted";
    public const string LeagueUpdated = "leagueUpdated";

    /// <summary>The job that builds the world ahead of its first use.</summary>
    public const string PrepareJob = "prepareWorld";

    public static readonly DocumentCollection<WorldRecord> Worlds = new("worlds");

    private static readonly IReadOnlyDictionary<string, string> CountryNames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["DE"] = "Germany",
        ["GB"] = "England",
        ["ES"] = "Spain",
        ["IT"] = "Italy",
        ["FR"] = "France",
        ["NL"] = "Netherlands",
    };

    /// <summary>Club colours, eight hex digits each; a club's two colours always differ.</summary>
    private static readonly string[] Colours =
    [
        "C8102EFF", "003DA5FF", "FFD100FF", "00843DFF", "FFFFFFFF", "000000FF",
        "F47B20FF", "6CACE4FF", "7A263AFF", "5C2D91FF", "A7A8AAFF", "0B2265FF",
    ];

    private readonly WorldOptions options;
    private IReadOnlyList<ClubReplacedHandler> clubReplaced = [];
    private IReadOnlyList<WorldCreatedHandler> worldCreated = [];

    public WorldModule(WorldOptions options) => this.options = options;

    public string Name => "World";

    public string Seed => options.Seed;

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Worlds);
        registry.Collection(LeagueCollections.Seasons);
        registry.Collection(SeasonTasks.Tasks);
        registry.Collection(SeasonsModule.TaskSubscriptions);
        registry.Job(SeasonTasks.LayOutJob, context => SeasonTasks.LayOutWhenUnanswered(context, ZoneOf(context.Transaction)));
        var changes = new SeasonChanges(registry, ZoneOf);
        registry.Job(SeasonChanges.ChangeJob, changes.Change);
        registry.Job(SeasonChanges.BookingJob, changes.Book);
        registry.Collection(LeagueCollections.Leagues);
        registry.Collection(LeagueTables.Tables);
        // The world writes every league's fixtures, so it registers the matches; the matches module plays them.
        registry.Collection(MatchesModule.Matches);
        registry.Collection(FieldPlayerCollections.FieldPlayers);
        registry.Property(SeasonSettings.Property, new DocumentSchema().Whole(SeasonSettings.Problem));
        registry.Property(SeasonTemplate.Property, new DocumentSchema().Across(SeasonTemplate.Problem));
        registry.Property(LeagueLadder.Property, new DocumentSchema().Whole(LeagueLadder.Problem).Across(LeagueLadder.Problem));
        registry.Job(PrepareJob, context => Ensure(WorldWork.Of(context)));
        registry.AccountCreated((context, accountId) =>
        {
            Locate(context, accountId);
            ClubForAccount(context, accountId);
        });
        registry.SignedIn(Locate);
        registry.Cheat("ResetDatabase", context => ResetDatabase(context, registry.CollectionsOutside(ContentModule.ModuleName)));
        clubReplaced = registry.ClubReplacedHandlers;
        worldCreated = registry.WorldCreatedHandlers;
    }

    /// <summary>The world, built now when this is its first use.</summary>
    public WorldRecord Ensure(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Ensure(WorldWork.Of(context));
    }

    /// <summary>The world, built now when this is its first use.</summary>
    public WorldRecord Ensure(WorldWork work)
    {
        ArgumentNullException.ThrowIfNull(work);
        work.Transaction.LockAccount(WorldLock);
        if (work.Transaction.Get(Worlds, WorldId) is { } world)
            return world.SeasonChangePlanned ? world : PlanSeasonChange(work, world);
        var country = new WorldDraw(options.Seed, "country", 0).Pick(WorldNames.Current.Countries);
        world = new WorldRecord
        {
            Seed = options.Seed,
            RealmId = work.Ids.NewId(),
            RealmName = CountryNames.GetValueOrDefault(country, country) + " 1",
            CountryId = work.Ids.NewId(),
            CountryCode = country,
            CountryName = CountryNames.GetValueOrDefault(country, country),
            CreatedMs = work.NowMs,
        };
        var season = BuildSeason(work);
        world.SeasonId = season.Id.Oid;
        world.TimeZoneSystemId = options.Zone.Id;
        work.Transaction.Put(LeagueCollections.Seasons, season.Id.Oid, null, season);
        world.NextSeasonId = SeasonTasks.MakeNext(work.Transaction, work.Jobs, work.Ids, work.Outbox, work.Configuration, work.NowMs, season, options.Zone).Id.Oid;
        foreach (var step in Ladder(work.Configuration).Steps)
            BuildLeague(work, world, season, step, []);
        work.Transaction.Put(Worlds, WorldId, null, world);
        foreach (var handler in worldCreated)
            handler(work, world, season);
        return PlanSeasonChange(work, world);
    }

    /// <summary>
    /// Builds the world now, as a job of its own, unless it exists: a fresh backend then builds it while the game
    /// starts rather than while the first account waits. Runs on the backend's executor.
    /// </summary>
    public static void PrepareAhead(WorldStore store, JobQueue jobs, JobRunner runner, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(jobs);
        ArgumentNullException.ThrowIfNull(runner);
        using (var transaction = store.Begin())
        {
            if (transaction.Get(Worlds, WorldId) is not null)
                return;
            jobs.Schedule(transaction, PrepareJob, nowMs, null);
            transaction.Commit();
        }
        runner.RunDue(JobScope.Everyone, 1);
    }

    private static WorldRecord PlanSeasonChange(WorldWork work, WorldRecord world)
    {
        var running = work.Transaction.Get(LeagueCollections.Seasons, world.SeasonId)
            ?? throw new InvalidDataException($"The running season \"{world.SeasonId}\" is not stored.");
        SeasonChanges.Schedule(work.Transaction, work.Jobs, running);
        world.SeasonChangePlanned = true;
        work.Transaction.Put(Worlds, WorldId, null, world);
        return world;
    }

    /// <summary>
    /// The account is located in the world's country, which the device reads as its location; an account made
    /// before accounts kept one takes it at its next sign-in, and its club's leaderboard score follows.
    /// </summary>
    private void Locate(RequestContext context, string accountId)
    {
        if (AccountBook.Find(context, accountId) is not { Country.Length: 0 } account)
            return;
        var world = Ensure(context);
        if (world.CountryCode.Length == 0)
            return;
        account.Country = world.CountryCode;
        AccountBook.Save(context, account);
        LeaderboardScores.RefreshManager(context.Transaction, context.Configuration, accountId);
    }

    // The developer cheat: every game document, job and session goes, the published content stays, and the world is
    // seeded again at once. Every connected player is told the session ended; the next login makes a new account.
    private void ResetDatabase(RequestContext context, IReadOnlyList<IDocumentCollection> collections)
    {
        _ = context.PlayerId;
        foreach (var collection in collections)
            context.Transaction.DeleteAll(collection);
        JobQueue.RemoveAll(context.Transaction);
        context.EndEverySession();
        Ensure(context);
    }

    /// <summary>An unnamed club with its squad in the world's realm and entry step, for a manager's account.</summary>
    public ClubRecord ClubForAccount(RequestContext context, string accountId)
    {
        ArgumentNullException.ThrowIfNull(context);
        var world = Ensure(context);
        var index = world.ClubsMade++;
        var club = new ClubRecord
        {
            Id = context.Ids.NewId(),
            PlayerId = accountId,
            CityName = new WorldDraw(world.Seed, "clubCity", index).Pick(WorldNames.Current.Cities[world.CountryCode]),
            LeagueStep = Ladder(context).Entry.Step,
            RealmId = world.RealmId,
            CountryId = world.CountryId,
            UpdatedMs = context.NowMs,
        };
        StoreSquad(WorldWork.Of(context), world, club, index, null);
        context.Transaction.Put(Worlds, WorldId, null, world);
        return club;
    }

    /// <summary>
    /// Gives a manager's club, named for the first time, the seat of a computer club in an entry-step league of the
    /// running season, with everything the seat held; a league is built when every seat is taken.
    /// </summary>
    public void PlaceNamedClub(RequestContext context, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(club);
        if (club.LeagueId is not null || club.PlayerId.Length == 0)
            return;
        var world = Ensure(context);
        var season = context.Transaction.Get(LeagueCollections.Seasons, world.SeasonId)
            ?? throw new InvalidDataException($"The running season \"{world.SeasonId}\" is not stored.");
        var entry = Ladder(context).Entry;
        var league = context.Transaction
            .FindBy(LeagueCollections.Leagues, "openSeat", LeagueCollections.OpenSeatKey(world.SeasonId, entry.Step))
            .Select(document => document.Record)
            .FirstOrDefault() ?? BuildLeague(WorldWork.Of(context), world, season, entry, []);
        context.Transaction.Put(Worlds, WorldId, null, world);

        var former = league.NpcClubIds[0];
        league.NpcClubIds.RemoveAt(0);
        league.ClubIds[league.ClubIds.IndexOf(former)] = new StoredOid(club.Id);
        context.Transaction.Put(LeagueCollections.Leagues, league.Id.Oid, null, league);
        club.LeagueStep = league.Step;
        if (context.Transaction.Get(ClubModule.Clubs, former.Oid) is { } computer)
        {
            // A league already finished has moved the seat's club; the new club moves with the seat.
            club.LeagueStep = computer.LeagueStep;
            computer.LeagueId = null;
            computer.UpdatedMs = context.NowMs;
            context.Transaction.Put(ClubModule.Clubs, computer.Id, null, computer);
        }
        club.LeagueId = league.Id.Oid;
        LeagueTables.ReplaceClub(context.Transaction, league.Id.Oid, former.Oid, club.Id);
        // A club made before the world existed has no realm yet.
        club.RealmId ??= world.RealmId;
        club.CountryId ??= world.CountryId;
        foreach (var handler in clubReplaced)
            handler(context, former.Oid, club.Id);
        foreach (var other in league.ClubIds.Where(id => id.Oid != club.Id).Select(id => context.Transaction.Get(ClubModule.Clubs, id.Oid)))
        {
            if (other is { PlayerId.Length: > 0 })
                context.Outbox.QueueScript(other.PlayerId, LeagueUpdated, LeagueWire.Record(league, LeagueWire.PreviousStep(other)), league.Id.Oid);
        }
    }

    // The first season starts at local midnight of the creation day in the world's zone and runs whole days; it
    // is laid out at once, the one after it waits for a client of its zone.
    private SeasonRecord BuildSeason(WorldWork work)
    {
        var wallNow = SeasonLayout.WallClock(work.NowMs, options.Zone);
        var season = SeasonTasks.Build(work.Ids.NewId(), wallNow - wallNow % SeasonSettings.DayMs, work.Configuration, options.Zone, layOut: true);
        season.IsStarted = true;
        return season;
    }

    private TimeZoneInfo ZoneOf(StoreTransaction transaction) =>
        transaction.Get(Worlds, WorldId) is { } world ? Zone(world) : options.Zone;

    /// <summary>The zone the world's seasons are laid out in, as the world keeps it.</summary>
    public TimeZoneInfo Zone(WorldRecord world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.TimeZoneSystemId.Length == 0 ? options.Zone : TimeZoneInfo.FindSystemTimeZoneById(world.TimeZoneSystemId);
    }

    /// <summary>
    /// A league of the step in the season: the given clubs in their order, then new computer clubs up to the step's
    /// size, with all its fixtures; a league of a started season starts at once and tells its managers.
    /// The caller stores the world, whose counters change.
    /// </summary>
    public LeagueRecord BuildLeague(WorldWork work, WorldRecord world, SeasonRecord season, LeagueStep step, IReadOnlyList<ClubRecord> members)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(season);
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(members);
        var index = world.LeaguesMade++;
        var draw = new WorldDraw(world.Seed, "league", index);
        var names = WorldNames.Current;
        var clubNames = draw.Shuffled(names.ClubNames[world.CountryCode]);
        var cities = draw.Shuffled(names.Cities[world.CountryCode]);
        var league = new LeagueRecord
        {
            Id = new StoredOid(work.Ids.NewId()),
            SeasonId = season.Id,
            IsStarted = season.IsStarted,
            MatchCount = LeagueFixtures.MatchCount(step.CompetitorsCount),
            StartTime = season.StartTime,
            Step = step.Step,
            Promotions = step.Promotions,
            Relegations = step.Relegations,
            MinNpcs = step.MinNpcs,
        };
        var clubs = members.Take(step.CompetitorsCount).ToList();
        // Each seat's rank in its league sets its squad's strength; a draw of its own leaves the names and colours as they were.
        var ranks = new WorldDraw(world.Seed, "leagueRanks", index).Shuffled(Enumerable.Range(0, step.CompetitorsCount));
        var height = Ladder(work.Configuration).StepsAboveEntry(step);
        for (var seat = clubs.Count; seat < step.CompetitorsCount; seat++)
        {
            var name = clubNames[seat % clubNames.Count];
            if (seat >= clubNames.Count)
                name += " " + (seat / clubNames.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var primary = draw.Next(0, Colours.Length);
            var secondary = (primary + draw.Next(1, Colours.Length)) % Colours.Length;
            var club = new ClubRecord
            {
                Id = work.Ids.NewId(),
                IsNpc = true,
                Name = name,
                CityName = cities.FirstOrDefault(city => name.Split(' ').Contains(city, StringComparer.Ordinal)) ?? cities[seat % cities.Count],
                PrimaryColor = Colours[primary],
                SecondaryColor = Colours[secondary],
                RealmId = world.RealmId,
                CountryId = world.CountryId,
            };
            StoreSquad(work, world, club, world.ClubsMade++, SquadBuilder.ClubMean(height, ranks[seat], step.CompetitorsCount));
            clubs.Add(club);
        }
        foreach (var club in clubs)
        {
            club.LeagueStep = step.Step;
            club.LeagueId = league.Id.Oid;
            club.UpdatedMs = work.NowMs;
            work.Transaction.Put(ClubModule.Clubs, club.Id, club.PlayerId.Length > 0 ? club.PlayerId : null, club);
            LeaderboardScores.Refresh(work.Transaction, work.Configuration, club);
            league.ClubIds.Add(new StoredOid(club.Id));
            if (club.PlayerId.Length == 0)
                league.NpcClubIds.Add(new StoredOid(club.Id));
        }
        league.AvgLeagueStrength = clubs.Average(club => club.Strength);
        LeagueFixtures.Create(work, league, step, season, index);
        work.Transaction.Put(LeagueCollections.Leagues, league.Id.Oid, null, league);
        if (league.IsStarted)
        {
            foreach (var club in clubs.Where(club => club.PlayerId.Length > 0))
                work.Outbox.QueueScript(club.PlayerId, LeagueStarted, LeagueWire.Record(league, LeagueWire.PreviousStep(club)), league.Id.Oid);
        }
        return league;
    }

    private static void StoreSquad(WorldWork work, WorldRecord world, ClubRecord club, long clubIndex, int? meanStrength)
    {
        var owner = club.PlayerId.Length > 0 ? club.PlayerId : null;
        var squad = SquadBuilder.Build(new WorldDraw(world.Seed, "squad", clubIndex), world, club.Id, owner, work.NowMs, YearMs(work.Configuration), work.Ids.NewId,
            meanStrength);
        foreach (var player in squad)
            work.Transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, owner, player);
        club.Strength = SquadBuilder.ClubStrength(squad);
        work.Transaction.Put(ClubModule.Clubs, club.Id, owner, club);
        LeaderboardScores.Refresh(work.Transaction, work.Configuration, club);
    }

    /// <summary>One year of a player's age on the game clock: the configured real days, divided by the game speed.</summary>
    public static double YearMs(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return YearMs(context.Configuration);
    }

    /// <summary>One year of a player's age on the game clock, by the configuration's real days and game speed.</summary>
    public static double YearMs(ConfigurationCatalogue configuration)
    {
        var (settings, speed) = SeasonTasks.Rules(configuration);
        return settings.RealTimeDayDuration * (double)SeasonSettings.DayMs / speed;
    }

    private static LeagueLadder Ladder(RequestContext context) => Ladder(context.Configuration);

    /// <summary>The league ladder of the configuration.</summary>
    public static LeagueLadder Ladder(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return LeagueLadder.Read(Property(configuration, LeagueLadder.Property));
    }

    private static Larkspire.BackendClient.BackendData Property(ConfigurationCatalogue configuration, string shortCode) =>
        configuration.FindProperty(shortCode)
        ?? throw new InvalidOperationException($"The world needs the configuration property \"{shortCode}\".");
}
