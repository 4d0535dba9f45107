using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.FieldPlayers.Bench;

/// <summary>
/// Decoding field players with the shipped balancing: a seeded squad of 22 and a list of 200 (a search page or a
/// league's players), as the backend writes them. The model compiles the market value formula once; every decoding
/// after the first only evaluates it.
/// </summary>
internal static class Program
{
    private const long Now = 1_772_366_400_000;
    private const int Batches = 9;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    private static int Main(string[] args)
    {
#if DEBUG
        Console.WriteLine("Warning: a Debug build; figures are meant for -c Release.");
#endif
        var quick = args.Contains("--quick");
        if (args.Any(arg => arg != "--quick"))
        {
            Console.Error.WriteLine("Usage: Larkspire.FieldPlayers.Bench [--quick]");
            return 2;
        }

        var reader = NewReader();
        var squad = Players(22, 1);
        var list = Players(200, 10);
        foreach (var (label, players, rounds) in new[] { ("seeded squad (22)", squad, 400), ("list of 200", list, 40) })
        {
            var batchRounds = quick ? rounds / 4 : rounds;
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < (quick ? WarmUp / 4 : WarmUp))
            {
                Measure(reader, players, batchRounds);
            }

            var samples = Enumerable.Range(0, quick ? 3 : Batches).Select(_ => Measure(reader, players, batchRounds)).OrderBy(s => s.Ticks).ToList();
            var median = samples[samples.Count / 2];
            var seconds = (double)median.Ticks / Stopwatch.Frequency / batchRounds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label}: median {seconds * 1e3:0.000} ms per decoding ({seconds * 1e6 / players.Count:0.0} µs and {(double)median.Bytes / batchRounds / players.Count:0} bytes per player)"));
        }

        return 0;
    }

    private static (long Ticks, long Bytes) Measure(FieldPlayerDeserializer reader, List<BackendData> players, int rounds)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var round = 0; round < rounds; round++)
        {
            foreach (var player in players)
            {
                reader.Deserialize(player);
            }
        }

        return (Stopwatch.GetTimestamp() - start, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    private static FieldPlayerDeserializer NewReader()
    {
        var clubs = new ClubModel();
        var matches = new MatchModel();
        var model = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel
            {
                SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(Asset("season.json")),
                GameConfiguration = new GameConfigurationDeserializer().Deserialize(Asset("game.json")),
            },
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = clubs,
            balancing = new FieldPlayerBalancingDeserializer().Deserialize(Asset("fieldPlayerSkillBalance.json")),
        };
        return new FieldPlayerDeserializer(model, clubs, new PlayerModel { updateSignal = new PlayerUpdatedSignal() }, matches,
            new CardDeserializer(matches), new BaseModel<InventoryItemVO>());
    }

    // Squads of consecutive clubs of one world, written by the backend's wire writer.
    private static List<BackendData> Players(int count, int clubs)
    {
        var country = WorldNames.Current.Countries[0];
        var world = new WorldRecord { Seed = "bench", RealmId = Hex(1), CountryId = Hex(2), CountryCode = country };
        var next = 100L;
        var players = new List<BackendData>();
        for (var club = 0; players.Count < count && club < clubs; club++)
        {
            var squad = SquadBuilder.Build(new WorldDraw(world.Seed, "squad", club), world, Hex(10 + club), null, Now, 86_400_000.0 * 30, () => Hex(next++));
            players.AddRange(squad.Select(player => (BackendData)FieldPlayerWire.Record(player)));
        }

        return players.Take(count).ToList();
    }

    private static string Hex(long value) => value.ToString("x24", CultureInfo.InvariantCulture);

    private static BackendData Asset(string file) => BackendJson.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", file)));
}
