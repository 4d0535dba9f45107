/*
 * Computes the own club's team chemistry and keeps the records of all clubs by id. A calculation
 * gathers one parameter set from players, staff and configuration, evaluates each configured
 * field's formula with it, clamps the result and refills the record's property list. The
 * competition sum has a formula of its own, which is evaluated first because its result is a
 * parameter of the others. Compiled formulas are cached per text for the life of the model.
 * Invalidating a record clears its time stamp, recomputes it if it is Current, and dispatches the
 * update signal.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.config;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Formulas;

namespace com.quorvane.larkspire.mvcs.squadDynamic.model.impl;

/// <summary>
/// Team chemistry by club id. The own club's properties are computed from the configured formulas over one shared
/// parameter set; a formula that fails gives 0, clamped into its property's range, and never reaches the caller.
/// </summary>
public class SquadDynamicModel : BaseModel<SquadDynamicVO>, ISquadDynamicModel, IContextDataModel<SquadDynamicVO>
{
    public const string COUNT_TRAIT = "CountTrait";
    public const string AGE_KEY = "age";

    /// <summary>
    /// Only property formulas are compiled with CountTrait declared; the competition formula is
    /// evaluated without any functions.
    /// </summary>
    private static readonly FormulaCompiler PropertyCompiler = new([COUNT_TRAIT]);
    private static readonly FormulaCompiler CompetitionCompiler = new();

    // Compiled once per text: the configuration is loaded once per login and its formulas are evaluated often.
    private readonly Dictionary<string, CompiledFormula> propertyFormulas = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept apart from the property cache because the two compilers differ: the same text must not
    /// return a formula built by the other one.
    /// </summary>
    private readonly Dictionary<string, CompiledFormula> competitionFormulas = new(StringComparer.Ordinal);

    [Inject]
    public SquadDynamicsUpdatedSignal SquadDynamicUpdated { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel EmployeeInstanceModel { get; set; } = null!;

    public SquadDynamicVO? Current { get; set; }

    public SquadDynamicVO CalculateMySquadDynamic()
    {
        // GetById yields null when there is no club id, so a missing own club ends in this
        // exception. Otherwise the record is created on demand and filled in place.
        var record = GetById(ClubModel.MyClub?.id) ?? throw new InvalidOperationException("No own club to compute the squad dynamic of");
        return CalculateSquadDynamic(record);
    }

    public SquadDynamicVO? GetByClubId(ObjectId? clubId) => GetById(clubId);

    public void Invalidate(ClubVO? club)
    {
        if (club is null)
        {
            return;
        }

        // The lookup creates a record when none is held, so the signal is dispatched for a club
        // not seen before, too.
        Invalidate(GetById(club.id));
    }

    public void Invalidate(SquadDynamicVO? squadDynamic)
    {
        if (squadDynamic is null)
        {
            return;
        }

        squadDynamic.updateTimeStamp = null;
        // Compared by reference with Current: until Current is set, even the own club's record is
        // only marked stale, not recomputed.
        if (ReferenceEquals(squadDynamic, Current))
        {
            try
            {
                CalculateSquadDynamic(squadDynamic);
            }
            catch (InvalidOperationException e)
            {
                // A configuration that is not loaded yet must not stop the invalidation: the error
                // is logged, the record keeps its former properties, and the signal below still
                // goes out.
                GameLog.Exception(e);
            }
        }

        SquadDynamicUpdated.Dispatch(squadDynamic);
    }

    /// <exception cref="InvalidOperationException">The configuration is not loaded.</exception>
    internal SquadDynamicVO CalculateSquadDynamic(SquadDynamicVO record)
    {
        // Checked before anything in the record is touched, so a failure here leaves the old
        // properties intact. The players always come from the own club, whichever record is
        // passed, so pass only the own club's record.
        var configuration = ConfigurationModel.SquadDynamicConfiguration
            ?? throw new InvalidOperationException("The squad dynamic configuration is not loaded");
        var players = fieldPlayerModel.GetByClubId(ClubModel.MyClub?.id);
        var parameters = BuildParameters(configuration, players);
        // Built anew for each calculation because the delegate captures this run's player list,
        // while the compiled formulas outlive it.
        var functions = new Dictionary<string, FormulaFunction>(StringComparer.Ordinal)
        {
            [COUNT_TRAIT] = arguments => CountTrait(arguments, players),
        };

        // Cleared only after the parameters are complete; without clearing, each recalculation
        // would append a second set of properties.
        record.properties.Clear();
        foreach (var field in configuration.fields)
        {
            // Only the age property carries the precise average, as its value is a whole number;
            // the others leave it null.
            float? averageAge = field.key == AGE_KEY ? fieldPlayerModel.CalculatePreciseAverageAgeForMyClub() : null;
            var value = Evaluate(field, parameters, functions);
            // Also turns the 0 of a failed formula into a valid value: with a range of 10 to 50, 0
            // becomes 10. Unlike Math.Clamp, this does not throw when min exceeds max.
            value = value < field.min ? field.min : value > field.max ? field.max : value;
            record.properties.Add(new SquadDynamicPropertyVO { key = field.key, influence = field.influence, value = value, averageAge = averageAge });
        }

        return record;
    }

    /// <summary>
    /// The names are the variables configured formulas may use, so renaming one breaks the formulas
    /// that mention it. Values must be double, float or int, because Evaluate passes on no other
    /// type.
    /// </summary>
    private List<KeyValuePair<string, object>> BuildParameters(SquadDynamicConfigurationVO configuration, List<FieldPlayerVO> players)
    {
        var totalMorale = 0f;
        foreach (var player in players)
        {
            totalMorale += player.moral;
        }

        var groups = fieldPlayerModel.GroupFieldPlayersByBestPosition(players);
        // Capped at the whole part of the maximum: with employeesMax 4.7 and 6 employees the count
        // is 4.
        var staffCount = Math.Min((int)Math.Truncate(configuration.employeesMax), EmployeeInstanceModel.GetAll().Count);
        return
        [
            new("ageOptimal", configuration.ageOptimal),
            new("ageMinDeviation", configuration.ageMinDeviation),
            new("ageMaxDeviation", configuration.ageMaxDeviation),
            new("competitionMinValue", configuration.competitionMinValue),
            new("competitionMaxValue", configuration.competitionMaxValue),
            new("employeesMax", configuration.employeesMax),
            new("youthplayersMax", configuration.youthplayersMax),
            new("totalMorale", totalMorale),
            new("fieldPlayersCount", players.Count),
            new("competitionSum", CompetitionSum(configuration, groups.Values)),
            new("positionsCount", groups.Count),
            new("staffCount", staffCount),
            new("youthPlayerCount", YouthPlayerCount(configuration, players)),
            new("averageAge", fieldPlayerModel.CalculatePreciseAverageAgeForMyClub()),
        ];
    }

    /// <summary>
    /// Evaluates the formula once per group of players sharing a best position and adds up the
    /// results; no groups give 0. A failure in one group discards the partial sum, so the total is
    /// 0 and the property formulas still run.
    /// </summary>
    private double CompetitionSum(SquadDynamicConfigurationVO configuration, IEnumerable<List<FieldPlayerVO>> groups)
    {
        try
        {
            var formula = Compile(competitionFormulas, CompetitionCompiler, configuration.formulaCompetitionSum);
            var sum = 0d;
            foreach (var group in groups)
            {
                // Set again for each group because the cached formula object is shared between
                // evaluations.
                formula.Set("diff", Difference(group));
                formula.Set("competitionMaxValue", configuration.competitionMaxValue);
                formula.Set("competitionMinValue", configuration.competitionMinValue);
                sum += formula.Evaluate().AsDouble;
            }

            return sum;
        }
        catch (Exception e) when (e is FormulaCompileException or FormulaEvaluationException)
        {
            GameLog.Exception(e);
            return 0d;
        }
    }

    // The runner-up's strength over the best one's; a strongest strength of 0 passes NaN or infinity on.
    private static double Difference(List<FieldPlayerVO> group)
    {
        // With no runner-up there is no ratio, so -1 marks the position as having no competition;
        // the formula has to handle that value.
        if (group.Count < 2)
        {
            return -1d;
        }

        var sorted = group.OrderByDescending(player => player.strength).ToList();
        // Strengths of 80 and 60 give 0.75; the nearer to 1, the closer the two are. The cast
        // makes this a division in double.
        return (double)sorted[1].strength / sorted[0].strength;
    }

    /// <summary>
    /// Counts the players whose youth club is the own club, stopping at the configured maximum: 5
    /// such players with a maximum of 3 give 3. Without an own club id nobody counts.
    /// </summary>
    private int YouthPlayerCount(SquadDynamicConfigurationVO configuration, List<FieldPlayerVO> players)
    {
        if (configuration.youthplayersMax <= 0d)
        {
            return 0;
        }

        var clubId = ClubModel.MyClub?.id;
        var count = 0;
        foreach (var player in players)
        {
            if (count >= configuration.youthplayersMax)
            {
                break;
            }

            if (clubId is not null && clubId.Equals(player.youthPlayerClubId))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Gives one field's unclamped whole-number value; the caller applies the range. Errors are
    /// caught per field, so one bad formula does not keep the other properties from being computed.
    /// </summary>
    private int Evaluate(SquadDynamicFieldsProperties field, List<KeyValuePair<string, object>> parameters,
        IReadOnlyDictionary<string, FormulaFunction> functions)
    {
        try
        {
            var formula = Compile(propertyFormulas, PropertyCompiler, field.formula);
            foreach (var (name, value) in parameters)
            {
                switch (value)
                {
                    case double number: formula.Set(name, number); break;
                    case float number: formula.Set(name, number); break;
                    case int number: formula.Set(name, number); break;
                }
            }

            // A result that is no finite number fails the conversion here rather than becoming an arbitrary integer.
            return formula.Evaluate(functions).ToInt32();
        }
        catch (Exception e) when (e is FormulaCompileException or FormulaEvaluationException)
        {
            GameLog.Exception(e);
            return 0;
        }
    }

    /// <summary>
    /// Looks the text up in the given cache and compiles it on a miss. A text that fails to compile
    /// is not stored, so it is tried, and its error logged by the caller, on each evaluation.
    /// Always pair a cache with the same compiler.
    /// </summary>
    private static CompiledFormula Compile(Dictionary<string, CompiledFormula> cache, FormulaCompiler compiler, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            // Thrown rather than returning null, so that a missing formula takes the callers' path
            // for broken ones: logged and counted as 0.
            throw new FormulaCompileException(FormulaCompileErrorKind.Parse, "", "no formula is configured");
        }

        if (!cache.TryGetValue(text, out var formula))
        {
            formula = compiler.Compile(text);
            cache.Add(text, formula);
        }

        return formula;
    }

    /// <summary>
    /// Implements CountTrait(skill name, optional cap) for formulas by counting matching active
    /// skill slots over the players. It counts slots, not players: one with the skill in two active
    /// slots adds 2.
    /// </summary>
    private static object CountTrait(FormulaArguments arguments, List<FieldPlayerVO> players)
    {
        if (arguments.Count == 0)
        {
            GameLog.Warning("Wrong argument for CountTrait method");
            return 0;
        }

        if (arguments.Evaluate(0) is not string trait)
        {
            return 0;
        }

        int? maxTraits = null;
        if (arguments.Count > 1)
        {
            // Only a long within int range is accepted, so a cap of 2.0 throws. This runs before
            // the name is checked, so a bad cap throws even with an empty name.
            maxTraits = arguments.Evaluate(1) switch
            {
                long whole and >= int.MinValue and <= int.MaxValue => (int)whole,
                var other => throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                    $"the cap of {COUNT_TRAIT} must be a whole number, not {other}")),
            };
        }

        if (trait.Length == 0)
        {
            return 0;
        }

        // Checked against the exact names first because Enum.Parse also accepts numeric text such
        // as "3", which would otherwise pass as a skill.
        if (!Enum.GetNames<FieldPlayerSkill>().Contains(trait, StringComparer.Ordinal))
        {
            GameLog.Exception(new ArgumentException($"{COUNT_TRAIT}: '{trait}' names no player skill"));
            return 0;
        }

        var skill = Enum.Parse<FieldPlayerSkill>(trait);
        // A cap of -1 means no limit, the same as leaving it out; 0 and other negative caps give 0
        // below.
        var capped = maxTraits is { } cap && cap != -1;
        if (capped && maxTraits < 1)
        {
            return 0;
        }

        var count = 0;
        foreach (var player in players)
        {
            var slots = player.skillSlots ?? [];
            // Bounds the loop by the slots present: 3 active slots with a list of 2 reads only 2.
            // A missing list counts as empty.
            var active = Math.Min(player.activeSkillSlots, slots.Count);
            for (var index = 0; index < active; index++)
            {
                if (slots[index].type == skill)
                {
                    count++;
                }
            }

            if (capped && count >= maxTraits)
            {
                break;
            }
        }

        return count;
    }
}
