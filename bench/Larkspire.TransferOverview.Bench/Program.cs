/*
 * Times TransferOverviewMediator.Entries over a fixed set of models and turns the median into the
 * exit code: 0 under the budget, 1 otherwise. Main fills the negotiation and player models once,
 * with ids and players from Id and Player, then repeats the same call, so the rounds differ in
 * timing and not in input. An unexpected entry count throws and ends the run before a figure is
 * printed.
 */
using System.Diagnostics;
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transferOverview.view;

namespace Larkspire.TransferOverview.Bench;

/// <summary>
/// Measures the transfer overview's joined tab of 500 entries (250 bought players, 250 from the academy and scouting)
/// built from the models and sorted newest first, as a tab change does. Budget: 15 % of a 33 ms frame.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Works out at 4.95 ms; a median equal to it counts as missed.
    /// </summary>
    private const double BudgetMs = 33.0 * 0.15;
    private const int Half = 250;

    private static int Main(string[] args)
    {
        var quick = args.Contains("--quick");
        var club = new ClubVO { id = ObjectId.FromString("6a00000000000000000000c1"), name = "Larks" };
        var seller = new ClubVO { id = ObjectId.FromString("6a00000000000000000000c2"), name = "Ravens" };
        var clubs = new ClubModel { MyClub = club };
        var negotiations = new NegotiationModel();
        var loans = new LoanModel();
        var players = new FieldPlayerModel { configurationModel = new ConfigurationModel(), loanModel = loans, relationshipModel = new RelationshipModel(), clubModel = clubs };
        var seasons = new SeasonModel();
        // The fixed seed repeats the same timestamps from run to run, so the sort gets the same
        // unordered input.
        var draw = new Random(7);
        for (var i = 0; i < Half; i++)
        {
            // One index serves both halves: the kind letter keeps the ids apart, so the
            // negotiation, the bought player and the joined player of index 3 do not collide.
            var bought = Player(i, "b");
            negotiations.Add(new NegotiationVO
            {
                id = Id(i, "e"), updateTimeStamp = 1f, transferCompleted = true, state = NegotiationState.finished, initiatorClubId = club.id, initiatorClub = club,
                ownerClubId = seller.id, ownerClub = seller, fieldPlayer = bought, lastModified = 1_772_366_400_000L + draw.Next(0, 1_000_000),
            });
            var joined = Player(i, "f");
            joined.originData = new FieldPlayerOriginDataVO { origin = i % 2 == 0 ? FieldPlayerOrigin.academy : FieldPlayerOrigin.scouting, clubId = club.id, timestamp = 1_772_366_400_000L + draw.Next(0, 1_000_000) };
            players.Add(joined);
        }

        var samples = new List<double>();
        for (var round = 0; round < (quick ? 40 : 120); round++)
        {
            var watch = Stopwatch.StartNew();
            var entries = TransferOverviewMediator.Entries(TransferOverviewTabType.addedPlayers, negotiations, loans, players, clubs, seasons)!;
            watch.Stop();
            // Keeps a tab that lost entries from passing as a fast one; the watch has already
            // stopped, so the check costs the sample nothing.
            if (entries.Count != 2 * Half)
            {
                throw new InvalidOperationException($"The tab holds {entries.Count} entries.");
            }

            // The first rounds warm the compiler's later tiers.
            if (round >= 20)
            {
                samples.Add(watch.Elapsed.TotalMilliseconds);
            }
        }

        samples.Sort();
        // With an even count this is the upper of the two middle values: index 10 of the 20
        // samples of a quick run, 50 of the 100 of a full one.
        var median = samples[samples.Count / 2];
        var within = median < BudgetMs;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"overview tab of {2 * Half} entries: median {median:0.000} ms, fastest {samples[0]:0.000} ms, slowest {samples[^1]:0.000} ms, budget {BudgetMs:0.00} ms: {(within ? "ok" : "MISSED")}"));
        return within ? 0 : 1;
    }

    /// <summary>
    /// The text must come to 24 hex digits: "6a", one digit of kind and 21 of the index, so kind
    /// has to be a single hex digit. Id(10, "b") gives 6ab, twenty zeros and an a.
    /// </summary>
    private static ObjectId Id(int i, string kind) => ObjectId.FromString("6a" + kind + i.ToString("x21", CultureInfo.InvariantCulture))!;

    private static FieldPlayerVO Player(int i, string kind) => new() { id = Id(i, kind), lastName = kind + i, updateTimeStamp = 1f };
}
