/*
 * Keeps the PlayedMatch records given to Add and turns them into a text report in Print. Nothing
 * is summed on the way in: Print goes through the whole list again for its figures, so it reports
 * whatever has been added by then. It looks at the matches as one set, by strength band through
 * Ratio and StrongerWins, and by league through Table.
 */
using System.Globalization;

namespace Larkspire.Season.Bench;

/// <summary>The figures of one way of playing the matches, over every season and step played.</summary>
internal sealed class SeasonTally
{
    // Bands of the stronger lineup's raw sum over the weaker's.
    private static readonly double[] Bands = [1.0, 1.05, 1.10, 1.20, 1.35, double.PositiveInfinity];

    private readonly List<PlayedMatch> matches = [];

    public SeasonTally(string name, bool hasEvents)
    {
        Name = name;
        HasEvents = hasEvents;
    }

    public string Name { get; }

    /// <summary>
    /// Chooses between the line of card and injury averages and a note that there are none.
    /// </summary>
    public bool HasEvents { get; }

    public void Add(PlayedMatch match) => matches.Add(match);

    public void Print(TextWriter output)
    {
        // A double, so the integer sums below divide without losing their fractions.
        var n = (double)matches.Count;
        // Taking a FormattableString leaves the number formatting to this call, with a decimal
        // point on any machine. Holes that already are strings pass through as they are, which is
        // why Share formats its own number.
        void Line(FormattableString text) => output.WriteLine(text.ToString(CultureInfo.InvariantCulture));
        Line($"== {Name}: {matches.Count} matches");
        // Has to stay ahead of the figures: with no matches the shares would be 0/0 and Average
        // would throw on an empty sequence.
        if (matches.Count == 0)
            return;
        Line($"goals per match      {matches.Sum(m => m.GoalsHome + m.GoalsGuest) / n:0.00} (home {matches.Sum(m => m.GoalsHome) / n:0.00}, away {matches.Sum(m => m.GoalsGuest) / n:0.00})");
        Line($"home / draw / away   {Share(m => m.GoalsHome > m.GoalsGuest)} / {Share(m => m.GoalsHome == m.GoalsGuest)} / {Share(m => m.GoalsHome < m.GoalsGuest)}");
        Line($"0-0                  {Share(m => m.GoalsHome + m.GoalsGuest == 0)}");
        // Eight buckets, 0 to 6 goals and one for 7 or more: a 4-3 and a 5-4 both land in "7+".
        var totals = Enumerable.Range(0, 8).Select(goals => $"{(goals == 7 ? "7+" : goals.ToString(CultureInfo.InvariantCulture))}: {Share(m => goals == 7 ? m.GoalsHome + m.GoalsGuest >= 7 : m.GoalsHome + m.GoalsGuest == goals)}");
        Line($"total goals          {string.Join(", ", totals)}");
        // Equal counts are ordered by the text of the score, so the same matches give the same ten
        // in the same order.
        var scorelines = matches.GroupBy(m => $"{m.GoalsHome}-{m.GoalsGuest}").OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal).Take(10)
            .Select(g => $"{g.Key} {g.Count() / n * 100:0.0}%");
        Line($"commonest scorelines {string.Join(", ", scorelines)} ({matches.Select(m => (m.GoalsHome, m.GoalsGuest)).Distinct().Count()} distinct)");
        Line($"stronger lineup (raw sum ratio): win / draw / loss, share of matches");
        for (var band = 0; band < Bands.Length - 1; band++)
        {
            // The lower edge belongs to the band and the upper one does not: sums of 630 and 600
            // give 1.05 and fall in 1.05-1.10, not in 1.00-1.05.
            var (low, high) = (Bands[band], Bands[band + 1]);
            var inBand = matches.Where(m => Ratio(m) >= low && Ratio(m) < high).ToList();
            if (inBand.Count == 0)
            {
                Line($"  {low:0.00}-{(double.IsInfinity(high) ? "   " : high.ToString("0.00", CultureInfo.InvariantCulture))}  no matches");
                continue;
            }
            // Win, draw and loss are percentages of this band's matches; the last number on the
            // line is the band's share of all matches.
            double Of(Func<PlayedMatch, bool> test) => inBand.Count(test) * 100.0 / inBand.Count;
            Line($"  {low:0.00}-{(double.IsInfinity(high) ? "   " : high.ToString("0.00", CultureInfo.InvariantCulture))}  {Of(StrongerWins):0.0}% / {Of(m => m.GoalsHome == m.GoalsGuest):0.0}% / {Of(m => !StrongerWins(m) && m.GoalsHome != m.GoalsGuest):0.0}%   {inBand.Count / n * 100:0.0}%");
        }
        if (HasEvents)
            Line($"per match            yellow {matches.Sum(m => m.Yellows) / n:0.00} (second yellows {matches.Sum(m => m.SecondYellows) / n:0.000}), straight red {matches.Sum(m => m.Reds) / n:0.000}, sent off {matches.Sum(m => m.Reds + m.SecondYellows) / n:0.000}, injuries {matches.Sum(m => m.Injuries) / n:0.00}");
        else
            Line($"per match            no cards or injuries (a drawn result has no events)");
        // One table per LeagueId, so the ids must differ between seasons for a table to hold a
        // single season.
        var tables = matches.GroupBy(m => m.LeagueId).Select(Table).ToList();
        Line($"champion's points    {tables.Average(t => t[0]):0.0} (from {tables.Min(t => t[0])} to {tables.Max(t => t[0])}), last club's {tables.Average(t => t[^1]):0.0} (from {tables.Min(t => t[^1])} to {tables.Max(t => t[^1])}), over {tables.Count} league seasons");
        foreach (var step in matches.Select(m => m.Step).Distinct().Order())
        {
            // Champion and last are averaged over the step's league tables, the goals over its
            // matches.
            var ofStep = matches.Where(m => m.Step == step).GroupBy(m => m.LeagueId).Select(Table).ToList();
            Line($"  step {step}: champion {ofStep.Average(t => t[0]):0.0}, last {ofStep.Average(t => t[^1]):0.0}, goals per match {matches.Where(m => m.Step == step).Average(m => m.GoalsHome + m.GoalsGuest):0.00}");
        }
        // A match day counts as alike when its league's matches that day all share one exact
        // score: three 1-0 results do, a 1-0 beside a 0-1 does not.
        var days = matches.GroupBy(m => (m.LeagueId, m.MatchDay)).ToList();
        Line($"match days all alike {days.Count(day => day.Select(m => (m.GoalsHome, m.GoalsGuest)).Distinct().Count() == 1) * 100.0 / days.Count:0.0}% of {days.Count}");
    }

    /// <summary>
    /// Needs at least one match, which Print checks first. 50 of 200 gives "25.0%".
    /// </summary>
    private string Share(Func<PlayedMatch, bool> test) =>
        (matches.Count(test) * 100.0 / matches.Count).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    private static double Ratio(PlayedMatch match)
    {
        // Larger over smaller, so home advantage plays no part and 600 against 660 gives 1.10
        // whichever side is at home.
        var (strong, weak) = (Math.Max(match.HomeSum, match.GuestSum), Math.Min(match.HomeSum, match.GuestSum));
        return weak <= 0 ? double.PositiveInfinity : strong / weak;
    }

    // An exact tie of the raw sums counts the home side as the stronger.
    private static bool StrongerWins(PlayedMatch match) =>
        match.HomeSum >= match.GuestSum ? match.GoalsHome > match.GoalsGuest : match.GoalsGuest > match.GoalsHome;

    // The points of the league's clubs, best first.
    private static List<int> Table(IEnumerable<PlayedMatch> league)
    {
        var points = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var match in league)
        {
            // Three points for a win, one each for a draw.
            var (home, guest) = match.GoalsHome > match.GoalsGuest ? (3, 0) : match.GoalsHome < match.GoalsGuest ? (0, 3) : (1, 1);
            // GetValueOrDefault starts a new club at 0. A loss is written too, so a club that lost
            // every match still has an entry and can be the last in the table.
            points[match.Home] = points.GetValueOrDefault(match.Home) + home;
            points[match.Guest] = points.GetValueOrDefault(match.Guest) + guest;
        }
        return [.. points.Values.OrderDescending()];
    }
}
