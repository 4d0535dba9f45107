/*
 * Calculates the named fixtures and one match with a later substitution, joins their dumps into a
 * single text and compares it with a stored file under several cultures. A second test runs one
 * calculation object through the fixtures in both directions and compares it with a fresh object
 * each time. Together they show that a result depends on the snapshot alone, not on culture,
 * repetition or earlier matches.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.matchCalculation.fixtures;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>
/// Every device must calculate the same match from the same snapshot: a change of arithmetic, rounding or draw
/// order shows here as a difference from the stored dump.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class MatchCalculationReproducibilityTests
{
    private const string GoldenFile = "match-calculation.golden.txt";

    /// <summary>
    /// Loaded on first use and then shared by the runs in this class, so a calculation that changed
    /// the catalogue would show up in later dumps.
    /// </summary>
    private static readonly Lazy<List<LiveMatchSequenceVO>> Catalogue = new(() => MatchCalculationFixtures.ShippedCatalogue(AppContext.BaseDirectory));

    /// <summary>
    /// Each fixture gets its own snapshot and its own run. The sections follow the order of Names,
    /// so reordering or adding a fixture changes the text that must match the stored file.
    /// </summary>
    private static string CalculateAll()
    {
        var dump = new StringBuilder();
        foreach (var name in MatchCalculationFixtures.Names)
        {
            var snapshot = MatchCalculationFixtures.Build(name);
            var result = new MatchCalculationRun(Catalogue.Value).Calculate(snapshot);
            dump.Append("== ").Append(name).Append('\n').Append(MatchCalculationRun.Dump(snapshot, result));
        }
        dump.Append("== substitution after calculation\n").Append(Replay());
        return dump.ToString();
    }

    // A calculated match, then a substitution of the home side at minute 50: the re-play keeps the first draws.
    private static string Replay()
    {
        // The timer is static, so it is reset before the engine starts and again after the replay,
        // to keep its state out of other calculations.
        GameTimer.ResetForTests();
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var run = new MatchCalculationRun(Catalogue.Value);
        var snapshot = MatchCalculationFixtures.Build("even");
        // The substitution below carries only the match, so its snapshot is registered with the
        // match model beforehand.
        run.MatchModel.AddMatchSnapshot(snapshot.match!, snapshot);
        run.Calculate(snapshot);
        var lineup = snapshot.clubHome!.lineup!;
        var applied = run.Model.TryApplySubstitution(new LiveMatchSubstitutionVO
        {
            match = snapshot.match, ingameTime = 50f, fpIn = lineup.bench[1], fpOut = lineup.slots[7]!.fieldPlayer,
        });
        Assert.True(applied);
        GameTimer.ResetForTests();
        // The result is read back from the match, because the replay started by the substitution
        // returns only whether it was applied.
        return MatchCalculationRun.Dump(snapshot, snapshot.match!.result!);
    }

    [Fact]
    public void Each_fixture_gives_the_stored_dump_twice_under_every_culture()
    {
        var original = CultureInfo.CurrentCulture;
        // Dumps are joined with a bare line feed, so a checkout with other line endings would
        // otherwise differ on every line.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "mvcs", "matchCalculation", "fixtures", GoldenFile)).ReplaceLineEndings("\n");
        try
        {
            // The empty name is the invariant culture. The others bring a decimal comma, different
            // casing of the letter i and a different calendar.
            foreach (var culture in new[] { "", "de-DE", "tr-TR", "ar-SA" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                var first = CalculateAll();
                var second = CalculateAll();
                // Written before the asserts, because a failing assert would end the test and
                // leave no text to compare with the stored file.
                if (first != golden)
                {
                    File.WriteAllText(Path.Combine(AppContext.BaseDirectory, GoldenFile + ".actual"), first);
                }
                Assert.Equal(first, second);
                Assert.Equal(golden, first);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    // A model keeps its buffers from one calculation to the next; nothing of an earlier match may reach a later one.
    [Fact]
    public void One_model_calculating_every_fixture_in_turn_gives_each_its_own_dump()
    {
        var shared = new MatchCalculationRun(Catalogue.Value);
        // Going forwards and then backwards puts different fixtures ahead of most of them, and
        // runs the last one twice in a row.
        foreach (var name in MatchCalculationFixtures.Names.Concat(MatchCalculationFixtures.Names.Reverse()))
        {
            var alone = MatchCalculationFixtures.Build(name);
            var expected = MatchCalculationRun.Dump(alone, new MatchCalculationRun(Catalogue.Value).Calculate(alone));
            // Built again and not taken from the run above, because a calculation can leave its
            // traces in the snapshot it was given.
            var snapshot = MatchCalculationFixtures.Build(name);

            Assert.Equal(expected, MatchCalculationRun.Dump(snapshot, shared.Calculate(snapshot)));
        }
    }
}
