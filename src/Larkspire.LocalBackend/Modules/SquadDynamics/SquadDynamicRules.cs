/*
 * Turns the formulas of the "SquadDynamic" document into whole, bounded numbers for a set of
 * players. Compute builds one parameter table from the players and the document, then runs each
 * field's formula through Evaluate, rounds it with Whole and clamps it to the field's own range.
 * The competition sum is itself a formula, run once per position group before the fields are, and
 * its total becomes a parameter of theirs. Check parses the same formulas with the same parser
 * options but evaluates none. There is no mutable shared state, so results depend on the arguments
 * alone.
 */
using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using NCalc;
using NCalc.Exceptions;
using NCalc.Handlers;
using NCalc.Helpers;

namespace Larkspire.LocalBackend.Modules.SquadDynamics;

/// <summary>
/// The backend's own copy of the team chemistry rules the game applies to the own club: the same parameter set,
/// position groups, trait counting, rounding and clamping, over the "SquadDynamic" document. A formula that fails
/// counts as 0 before clamping, as on the device.
/// </summary>
public static class SquadDynamicRules
{
    /// <summary>
    /// The function name formulas call, matched with exact case, as in CountTrait('traitLeader',
    /// 3).
    /// </summary>
    public const string CountTrait = "CountTrait";

    /// <summary>The properties other clubs' screens show, in the order they are answered.</summary>
    public static readonly IReadOnlyList<string> RenderableKeys =
        ["age", "competition", "teamplay", "leadership", "morale", "employees", "youthplayers", "legendary", "captain"];

    // Skill slot types by name, numbered as the game numbers them.
    private static readonly string[] SkillNames =
    [
        "sidePosition1", "sidePosition2", "traitTeamplayer", "traitLeader", "strengthIncrease", "potentialIncrease",
        "tacticSkill1", "tacticSkill2", "tacticSkill3", "tacticSkill4", "tacticSkill5", "tacticSkill6", "tacticSkill7",
        "tacticSkill8", "tacticSkill9", "tacticSkill10", "tacticSkill11", "tacticSkill12", "tacticSkill13", "tacticSkill14",
        "tacticSkill15", "tacticSkill16", "tacticSkill17", "tacticSkill18", "tacticSkill19", "legend", "none",
    ];

    /// <summary>
    /// Shared by Check and Evaluate, so that a text accepted at startup is read the same way when
    /// it runs.
    /// </summary>
    private static readonly LogicalExpressionParserOptions ParserOptions = new() { IntegerNumberType = IntegerNumberType.Int64 };

    /// <summary>One computed property.</summary>
    public readonly record struct Property(string Key, int Value, int Influence);

    /// <summary>
    /// The club's properties in document order, with the club's running staff; the youth count is that of the
    /// players the club's own academy brought up.
    /// </summary>
    public static List<Property> Compute(BackendData document, IReadOnlyList<FieldPlayerRecord> players, long nowMs, double yearMs, string? clubId = null, long staffCount = 0)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(players);
        var parameters = Parameters(document, players, nowMs, yearMs, clubId, staffCount);
        var result = new List<Property>();
        if (document.GetData("fields") is not { } fields)
            return result;
        foreach (var key in fields.Keys)
        {
            var field = fields.GetData(key);
            // A missing bound reads as 0, so a field with neither bound can only come out as 0.
            var min = field?.GetInt("min") ?? 0;
            var max = field?.GetInt("max") ?? 0;
            // Rounding comes before clamping: with bounds -10 and 10, a result of 12.5 becomes 12
            // and then 10. A failed formula enters the clamp as 0, so with a min of 5 it ends as
            // 5.
            var value = Whole(Evaluate(field?.GetString("formula"), parameters, players));
            // Math.Clamp would throw for a min above max; this form still gives a number.
            value = value < min ? min : value > max ? max : value;
            result.Add(new Property(key, value, field?.GetInt("influence") ?? 0));
        }
        return result;
    }

    /// <summary>The formula problems of a document, as a startup check; null when every formula parses.</summary>
    public static (string Key, string Reason)? Check(BackendData document)
    {
        // The competition formula is checked first and the first problem found is returned, so
        // later ones show only once it is gone.
        var formulas = new List<(string, string?)> { ("formulaCompetitionSum", document.GetString("formulaCompetitionSum")) };
        if (document.GetData("fields") is { } fields)
            formulas.AddRange(fields.Keys.Select(key => ($"fields.{key}.formula", fields.GetData(key)?.GetString("formula"))));
        foreach (var (path, text) in formulas)
        {
            if (text is null)
                return (path, "must be the text of a formula");
            try
            {
                // Only the syntax is tested. A formula that names an unknown parameter passes here
                // and counts as 0 when evaluated.
                LogicalExpressionParser.Parse(text, ParserOptions, CultureInfo.InvariantCulture, CancellationToken.None);
            }
            catch (Exception e) when (e is NCalcException or FormatException or InvalidOperationException or ArgumentException)
            {
                return (path, "does not parse: " + e.Message);
            }
        }
        return null;
    }

    private static Dictionary<string, object?> Parameters(BackendData document, IReadOnlyList<FieldPlayerRecord> players, long nowMs, double yearMs, string? clubId, long staffCount)
    {
        // Summed in 32-bit floats and widened only afterwards; summing in doubles could change the
        // last digits and, near a half, the rounded result.
        var totalMorale = 0f;
        foreach (var player in players)
            totalMorale += (float)player.Moral;
        // One group per best position that occurs among the players, so positionsCount is the
        // number of positions filled, not of positions that exist.
        var groups = players.GroupBy(player => player.BestPosition).Select(group => group.ToList()).ToList();
        double Number(string key) => document.GetDouble(key) ?? 0d;
        // Names are matched by exact case, so renaming a key here breaks the published formulas
        // that use it.
        return new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["ageOptimal"] = Number("ageOptimal"),
            ["ageMinDeviation"] = Number("ageMinDeviation"),
            ["ageMaxDeviation"] = Number("ageMaxDeviation"),
            ["competitionMinValue"] = Number("competitionMinValue"),
            ["competitionMaxValue"] = Number("competitionMaxValue"),
            ["employeesMax"] = Number("employeesMax"),
            ["youthplayersMax"] = Number("youthplayersMax"),
            ["totalMorale"] = (double)totalMorale,
            ["fieldPlayersCount"] = (long)players.Count,
            ["competitionSum"] = CompetitionSum(document, groups),
            ["positionsCount"] = (long)groups.Count,
            ["staffCount"] = staffCount,
            ["youthPlayerCount"] = (long)YouthPlayerCount(Number("youthplayersMax"), players, clubId),
            ["averageAge"] = (double)AverageAge(players, nowMs, yearMs),
        };
    }

    // The players whose academy was the club's, counted until the count reaches the cap, as on the device.
    private static int YouthPlayerCount(double cap, IReadOnlyList<FieldPlayerRecord> players, string? clubId)
    {
        if (cap <= 0d || clubId is null)
            return 0;
        var count = 0;
        foreach (var player in players)
        {
            // The cap may be fractional: with 2.5 the count stops at 3, the first whole number not
            // below it.
            if (count >= cap)
                break;
            if (player.YouthPlayerClubId?.Oid == clubId)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Takes the mean birth time first and turns it into years of yearMs length. Births at 1000 and
    /// 3000 with now at 12000 and a year of 500 give (12000 - 2000) / 500 = 20.
    /// </summary>
    private static float AverageAge(IReadOnlyList<FieldPlayerRecord> players, long nowMs, double yearMs)
    {
        if (players.Count == 0)
            return 0f;
        var sum = 0d;
        foreach (var player in players)
            sum += player.BirthTime;
        var mean = sum / players.Count;
        // The guard also keeps a zero year length out of the division.
        return mean <= 0 || yearMs <= 0 ? 0f : (float)((nowMs - mean) / yearMs);
    }

    /// <summary>
    /// Runs the competition formula for each position group with that group's "diff" and adds up
    /// the results; no players means no groups and a sum of 0.
    /// </summary>
    private static double CompetitionSum(BackendData document, List<List<FieldPlayerRecord>> groups)
    {
        var text = document.GetString("formulaCompetitionSum");
        var sum = 0d;
        foreach (var group in groups)
        {
            var parameters = new Dictionary<string, object?>(StringComparer.Ordinal)
            {
                ["diff"] = Difference(group),
                ["competitionMaxValue"] = document.GetDouble("competitionMaxValue") ?? 0d,
                ["competitionMinValue"] = document.GetDouble("competitionMinValue") ?? 0d,
            };
            // One group whose formula fails or yields a bool makes the whole sum 0, not just its
            // own share. No players are passed, so CountTrait is not available to this formula.
            if (Evaluate(text, parameters, null) is not double value)
                return 0d;
            sum += value;
        }
        return sum;
    }

    // The game keeps strengths as 32-bit floats, so the quotient is taken of those.
    private static double Difference(List<FieldPlayerRecord> group)
    {
        // A lone player has no rival to compare with; -1 lets the formula tell this from a real
        // quotient.
        if (group.Count < 2)
            return -1d;
        var sorted = group.Select(player => (float)player.Strength).OrderByDescending(strength => strength).ToList();
        // Second best over best: strengths 80, 60 and 72 give 72 / 80 = 0.9, and two equal leaders
        // give 1.
        return (double)sorted[1] / sorted[0];
    }

    /// <summary>A number, a bool, or null when the formula failed.</summary>
    private static object? Evaluate(string? text, Dictionary<string, object?> parameters, IReadOnlyList<FieldPlayerRecord>? players)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var expression = new Expression(LogicalExpressionParser.Parse(text, ParserOptions, CultureInfo.InvariantCulture, CancellationToken.None),
                new ExpressionConfiguration(ParserOptions,
                    new ExpressionEvaluationOptions
                    {
                        NoStringTypeCoercion = true,
                        Math = new MathOptions { IntegerNumberType = IntegerNumberType.Int64, MidpointRounding = MidpointRounding.ToEven },
                    }, cacheEnabled: false),
                new ExpressionContext(), CultureInfo.InvariantCulture, null);
            foreach (var (name, value) in parameters)
                expression.Parameters[name] = value;
            // The handler sets a result for CountTrait only; other function names are left to
            // NCalc.
            if (players is not null)
                expression.EvaluateFunction += (name, args) =>
                {
                    if (name == CountTrait)
                        args.Result = Count(args.Parameters, players);
                };
            // Numeric types are brought to double, so callers need to tell apart only a double, a
            // bool and null; a text result counts as a failure.
            return expression.Evaluate(CancellationToken.None) switch
            {
                double number => number,
                long number => (double)number,
                int number => (double)number,
                decimal number => (double)number,
                float number => (double)number,
                bool flag => flag,
                _ => null,
            };
        }
        catch (Exception e) when (e is not (OutOfMemoryException or InsufficientExecutionStackException))
        {
            // A failing formula is treated as data, not as an error of the request. This includes
            // the exception Count throws for a bad cap.
            return null;
        }
    }

    /// <summary>
    /// Counts matching skill slots, not players: a player with the trait in two active slots adds
    /// 2.
    /// </summary>
    private static int Count(FunctionData arguments, IReadOnlyList<FieldPlayerRecord> players)
    {
        if (arguments.Count == 0 || arguments.Evaluate(0) is not string trait)
            return 0;
        int? cap = null;
        // The cap must be a whole number literal or result; 2.0 throws, which fails the entire
        // formula instead of counting without a cap. It is read before the trait is looked up, so
        // a bad cap fails even with an unknown trait.
        if (arguments.Count > 1)
            cap = arguments.Evaluate(1) is long whole and >= int.MinValue and <= int.MaxValue
                ? (int)whole
                : throw new ArgumentException($"the cap of {CountTrait} must be a whole number");
        // The position in SkillNames is the type number stored in the slots, for example 3 for
        // "traitLeader", so inserting or reordering names changes what is counted.
        var type = Array.IndexOf(SkillNames, trait);
        if (type < 0)
            return 0;
        // A cap of -1 means no cap; 0 and other negative caps give 0.
        var capped = cap is { } limit && limit != -1;
        if (capped && cap < 1)
            return 0;
        var count = 0;
        foreach (var player in players)
        {
            // The active number may exceed the slots present, so the smaller of the two bounds the
            // index.
            var active = Math.Min(player.ActiveSkillSlots, player.SkillSlots.Count);
            for (var index = 0; index < active; index++)
            {
                if (player.SkillSlots[index].Type == type)
                    count++;
            }
            // The cap is tested after a whole player, so the count can pass it: with a cap of 2,
            // players holding one and then two matching slots give 3.
            if (capped && count >= cap)
                break;
        }
        return count;
    }

    // Halves go to the even neighbour, true is 1; a failure, or no finite number in the 32-bit range, is 0.
    private static int Whole(object? result)
    {
        switch (result)
        {
            case bool flag:
                return flag ? 1 : 0;
            case double number when double.IsFinite(number):
                var rounded = Math.Round(number, MidpointRounding.ToEven);
                // The range is tested after rounding: 2147483647.4 still fits, while 2147483647.5
                // rounds up out of range and gives 0.
                return rounded is >= int.MinValue and <= int.MaxValue ? (int)rounded : 0;
            default:
                return 0;
        }
    }
}
