using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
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
/// after the first only evaluates it. A formula must cost the same at its 40,000th evaluation as at its 100th.
/// </summary>
internal static class Program
{
    private const long Now = 1_772_366_400_000;
    private const int Batches = 9;
    private const double SquadBudgetMs = 5;
    private const double FlatBudget = 1.5;
    private const int EarlyEvaluation = 100;
    private const int LateEvaluation = 40_000;
    private const int Window = 100;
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
        var missed = !FormulaStaysFlat(reader, squad, quick);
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
            var judged = players == squad ? string.Create(CultureInfo.InvariantCulture, $", budget {SquadBudgetMs:0} ms: {Verdict(seconds * 1e3 < SquadBudgetMs)}") : "";
            missed |= players == squad && seconds * 1e3 >= SquadBudgetMs;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{label}: median {seconds * 1e3:0.000} ms per decoding ({seconds * 1e6 / players.Count:0.0} µs and {(double)median.Bytes / batchRounds / players.Count:0} bytes per player){judged}"));
        }

        return missed ? 1 : 0;
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    // Each run takes a model that has not evaluated its formula yet, after the code is warm, and times the evaluations
    // around the 100th and around the 40,000th: a formula that keeps state from one evaluation to the next shows here.
    private static bool FormulaStaysFlat(FieldPlayerDeserializer reader, List<BackendData> squad, bool quick)
    {
        var players = squad.Select(reader.Deserialize).OfType<FieldPlayerVO>().ToList();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < (quick ? WarmUp / 2 : WarmUp))
        {
            Evaluations(NewModel(), players, LateEvaluation / 4, 0);
        }

        var runs = Enumerable.Range(0, quick ? 3 : 5).Select(_ =>
        {
            var model = NewModel();
            var early = Evaluations(model, players, EarlyEvaluation - Window / 2, Window);
            var late = Evaluations(model, players, LateEvaluation - EarlyEvaluation - Window, Window);
            return (Early: early, Late: late);
        }).ToList();
        var earlyMedian = runs.Select(run => run.Early).Order().ElementAt(runs.Count / 2);
        var lateMedian = runs.Select(run => run.Late).Order().ElementAt(runs.Count / 2);
        var met = lateMedian <= earlyMedian * FlatBudget;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"market value formula: {earlyMedian:0.00} µs an evaluation around the {EarlyEvaluation}th, {lateMedian:0.00} µs around the {LateEvaluation:N0}th ({lateMedian / earlyMedian:0.00}x, budget {FlatBudget:0.0}x): {Verdict(met)}"));
        return met;
    }

    // Runs `skipped` evaluations untimed, then `timed` timed ones; returns the microseconds of one timed evaluation.
    private static double Evaluations(FieldPlayerModel model, List<FieldPlayerVO> players, int skipped, int timed)
    {
        for (var evaluation = 0; evaluation < skipped; evaluation++)
        {
            model.CalculateMarketValue(players[evaluation % players.Count]);
        }

        var start = Stopwatch.GetTimestamp();
        for (var evaluation = 0; evaluation < timed; evaluation++)
        {
            model.CalculateMarketValue(players[evaluation % players.Count]);
        }

        return timed == 0 ? 0 : Stopwatch.GetElapsedTime(start).TotalMicroseconds / timed;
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

    private static FieldPlayerModel NewModel(ClubModel? clubs = null) => new()
    {
        configurationModel = new ConfigurationModel
        {
            SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(Asset("season.json")),
            GameConfiguration = new GameConfigurationDeserializer().Deserialize(Asset("game.json")),
        },
        loanModel = new LoanModel(),
        relationshipModel = new RelationshipModel(),
        clubModel = clubs ?? new ClubModel(),
        balancing = new FieldPlayerBalancingDeserializer().Deserialize(Asset("fieldPlayerSkillBalance.json")),
    };

    private static FieldPlayerDeserializer NewReader()
    {
        var clubs = new ClubModel();
        var matches = new MatchModel();
        var model = NewModel(clubs);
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
