/*
 * Reads the options, then builds a world, a device and a transaction for each season and freezes
 * every match of its leagues there. A frozen match gives two PlayedMatch records, one from
 * DrawnMatchResult and one from DeviceCalculation, so freezing has to come before both. The
 * records gather in two SeasonTally objects that outlive the seasons and are printed after the
 * last one.
 */
using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.livematch.model;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.Season.Bench;

// Whole seasons of every league step, each in a world built from its own world seed: every fixture once through
// the device's calculation on the backend's frozen snapshot and once through the backend's drawn result.
const int Seasons = 20;
const int QuickSeasons = 3;
const long FirstStartMs = 1_798_761_600_000; // 2027-01-01 00:00 UTC
// 968,461,000 ms: season 0 starts at FirstStartMs, season 1 that much later. The 11L makes the day
// product a long.
const long SeasonApartMs = 11L * 86_400_000 + 3_600_000 * 5 + 61_000;

var worldSeed = "larkspire";
var seasons = Seasons;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--quick":
            seasons = QuickSeasons;
            break;
        case "--seed" when i + 1 < args.Length:
            // Steps over the value, so the loop does not read the seed as an option of its own.
            worldSeed = args[++i];
            break;
        // NumberStyles.None takes bare digits only, so "-3", "+3" and " 3" fail, as does 0 through
        // the last test, and end in the usage text. When --quick and --seasons are both given, the
        // later one wins.
        case "--seasons" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0:
            seasons = count;
            i++;
            break;
        default:
            Console.Error.WriteLine("Usage: Larkspire.Season.Bench [--quick | --seasons N] [--seed WORLD_SEED]");
            return 2;
    }
}

var assets = AssetsFolder();
var device = new SeasonTally("device calculation (production model on the frozen snapshots)", hasEvents: true);
var drawn = new SeasonTally("backend's drawn result (no device calculated)", hasEvents: false);
var watch = Stopwatch.StartNew();
for (var season = 0; season < seasons; season++)
{
    var seed = worldSeed + "-" + season.ToString(CultureInfo.InvariantCulture);
    using var world = new SeasonWorld(assets, seed, FirstStartMs + season * SeasonApartMs);
    // A device of its own per season, so the models' records of earlier seasons do not pile up.
    using var calculation = new DeviceCalculation(world.Configuration);
    var tiers = world.Configuration.FindProperty(MatchCalculationModule.TiersShortCode);
    var leagues = world.Leagues();
    // Disposed at the end of the season before the device and the world, in reverse order of
    // declaration.
    using var transaction = world.Begin();
    foreach (var (league, matches) in leagues)
    {
        foreach (var match in matches)
        {
            var stored = world.Freeze(transaction, match);
            var (homeSum, guestSum) = (DrawnMatchResult.LineupSum(stored.Snapshot.Home), DrawnMatchResult.LineupSum(stored.Snapshot.Guest));
            var (home, guest) = DrawnMatchResult.Draw(tiers, stored.Snapshot, match.Id, match.StartTime);
            // The four zeros stand for events a drawn result does not have; this tally has
            // hasEvents false and prints none of them.
            drawn.Add(new PlayedMatch(league.Id.Oid, league.Step, match.MatchDay, match.ClubHome, match.ClubGuest, home, guest, homeSum, guestSum, 0, 0, 0, 0));
            var result = calculation.Calculate(SeasonWorld.Wire(match), world.Reply(stored));
            int Count(params MatchEventType[] types) => result.events.Count(e => types.Contains(e.eventType));
            // A second yellow counts under Yellows and SecondYellows but not under Reds: three
            // yellowCard events and one yellowRedCard give 4, 1 and 0.
            device.Add(new PlayedMatch(league.Id.Oid, league.Step, match.MatchDay, match.ClubHome, match.ClubGuest, result.homeGoals, result.guestGoals,
                homeSum, guestSum, Count(MatchEventType.yellowCard, MatchEventType.yellowRedCard), Count(MatchEventType.redCard),
                Count(MatchEventType.yellowRedCard), Count(MatchEventType.injury)));
        }
    }
    // Progress goes to the error stream, so redirected standard output holds just the report.
    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"season {season + 1} of {seasons} played ({watch.Elapsed.TotalSeconds:0}s)"));
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seasons} seasons from world seed \"{worldSeed}\", every step, in {watch.Elapsed.TotalSeconds:0} s"));
device.Print(Console.Out);
drawn.Print(Console.Out);
return 0;

// The repository's backend assets, so a tuned document is read without a rebuild.
static string AssetsFolder()
{
    // Climbs from the build output towards the drive's root, where Parent is null and the loop
    // ends in the exception.
    for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
    {
        if (File.Exists(Path.Combine(folder.FullName, "Larkspire.slnx")))
            return Path.Combine(folder.FullName, "assets", "backend");
    }
    throw new DirectoryNotFoundException("The bench runs inside the repository; no Larkspire.slnx was found above " + AppContext.BaseDirectory);
}
