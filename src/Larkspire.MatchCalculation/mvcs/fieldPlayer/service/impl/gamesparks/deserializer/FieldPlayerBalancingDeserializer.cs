/*
 * Builds a new balancing record from one backend object, key by key, and keeps no state between
 * calls. Formulas are read recursively, because a formula's parameters are formulas themselves.
 * Numbers in loosely typed lists and maps go through ToInt, which gives null for anything that is
 * not a number, and its callers turn that null into a FormatException. Absent tables end
 * differently: the skill requirements keep the record's initial value, the competition limits
 * become an empty map and the strength tiers become null.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the "fieldPlayerSkillBalance" property. Every key is optional. A top formula without "result", a position
/// named twice or a requirement that is no number fails the read; a broken sub-formula or tier is logged and left out.
/// </summary>
public class FieldPlayerBalancingDeserializer : BaseDeserializer, IDeserializer<BackendData, FieldPlayerBalancingVO>
{
    /// <summary>
    /// Used both for a key that holds no object and for an object that holds no result, so the two
    /// failures read alike.
    /// </summary>
    private const string MissingResult = "Argument must have a result value";

    /// <exception cref="ArgumentException">A top formula has no result, or a position is named twice.</exception>
    /// <exception cref="FormatException">A skill requirement is not a number.</exception>
    public FieldPlayerBalancingVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var balancing = new FieldPlayerBalancingVO();
        DeserializeValue(data.GetIntList("potential"), ref balancing.potential);
        // A value that is no list falls back quietly to the initial table, while a bad row inside
        // a list throws.
        balancing.skillExperienceRequirements = ReadRequirements(data["skillExperienceRequirements"]) ?? balancing.skillExperienceRequirements;
        balancing.marketValueFormular = ReadTopFormula(data, "marketValue") ?? balancing.marketValueFormular;
        balancing.trainingProgressFormular = ReadTopFormula(data, "trainingProgress") ?? balancing.trainingProgressFormular;
        DeserializeValue(data.GetInt("potentialReachedThreshold"), ref balancing.potentialReachedThreshold);
        // The wire key and the field name differ here, so a search for one does not find the
        // other.
        DeserializeValue(data.GetInt("topTalentFieldPlayerTalent"), ref balancing.topTalentFieldPlayerMinTalent);
        DeserializeValue(data.GetInt("topTalentMaxAge"), ref balancing.topTalentFieldPlayerMaxAge);
        DeserializeValue(data.GetInt("potentialRevealAge"), ref balancing.potentialRevealAge);
        balancing.strongPlayerMaxCompetingPlayerDict = ReadCompetition(data.GetData("strongPlayerMaxCompetingPlayerDict"));
        balancing.topTalentMaxCompetingPlayerDict = ReadCompetition(data.GetData("topTalentMaxCompetingPlayerDict"));
        balancing.strengthProgressMapping = ReadTiers(data["strengthProgressMapping"]);
        DeserializeValue(data.GetInt("possiblePotentialRangeDown"), ref balancing.potentialRange.down);
        DeserializeValue(data.GetInt("possiblePotentialRangeUp"), ref balancing.potentialRange.up);
        DeserializeValue(data.GetInt("starPlayerStrengthThreshold"), ref balancing.starPlayerStrengthThreshold);
        DeserializeValue(data.GetInt("starPlayerVanityItemsThreshold"), ref balancing.starPlayerVanityItemsThreshold);
        DeserializeValue(data.GetFloat("wrongPositionDebuff"), ref balancing.wrongPositionDebuff);
        DeserializeValue(data.GetFloat("sidePosition1Debuff"), ref balancing.sidePosition1Debuff);
        DeserializeValue(data.GetFloat("sidePosition2Debuff"), ref balancing.sidePosition2Debuff);
        return balancing;
    }

    public BackendData? Serialize(FieldPlayerBalancingVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// Rows may differ in length: [[10, 20], [30]] gives arrays of two and one. Their order
    /// matters, because the player deserializer picks row n - 1 for a player with n skill slots.
    /// </summary>
    private static int[][]? ReadRequirements(object? value)
    {
        if (value is not IReadOnlyList<object?> rows)
        {
            return null;
        }

        var result = new int[rows.Count][];
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not IReadOnlyList<object?> row)
            {
                throw new FormatException("skillExperienceRequirements row " + i + " is not a list");
            }

            // ToArray runs the lazy Select at once, so a bad entry throws here, while i still
            // names its row.
            result[i] = row.Select(entry => ToInt(entry) ?? throw new FormatException("skillExperienceRequirements row " + i + " holds a value that is not a number")).ToArray();
        }

        return result;
    }

    private static NestedFormular? ReadTopFormula(BackendData data, string key)
    {
        // Absent and unusable are kept apart: without the key the caller keeps its initial
        // formula, but a key whose value gives no object throws below.
        if (!data.ContainsKey(key))
        {
            return null;
        }

        return ReadFormula(data.GetData(key) ?? throw new ArgumentException(MissingResult));
    }

    private static NestedFormular ReadFormula(BackendData data)
    {
        if (data.GetString("result") is not { } result)
        {
            throw new ArgumentException(MissingResult);
        }

        var formula = new NestedFormular { result = result };
        if (data.GetData("parameters") is not { } parameters)
        {
            return formula;
        }

        formula.parameters = new OrderedDictionary<string, NestedFormular>(StringComparer.Ordinal);
        foreach (var name in parameters.Keys)
        {
            // The try sits inside the loop, so a broken parameter costs only itself. If a has a
            // result and b has none, the formula keeps a alone. A break one level deeper is caught
            // at that level, and the parameter around it survives.
            try
            {
                var sub = parameters.GetData(name) ?? throw new ArgumentException("The parameter " + name + " is not a formula object");
                formula.parameters.Add(name, ReadFormula(sub));
            }
            catch (ArgumentException e)
            {
                GameLog.Exception(e);
            }
        }

        return formula;
    }

    private static Dictionary<FieldPlayerPosition, int> ReadCompetition(BackendData? data)
    {
        var result = new Dictionary<FieldPlayerPosition, int>();
        if (data is null)
        {
            return result;
        }

        foreach (var key in data.Keys)
        {
            // TryParse also accepts numbers, so a key such as "1" could pass as a member.
            // IsDefined rejects numbers outside the enum, and comparing the name with the key
            // rejects the remaining numeric or padded spellings.
            if (!Enum.TryParse<FieldPlayerPosition>(key, false, out var position) || !Enum.IsDefined(position) || position.ToString() != key)
            {
                GameLog.Error("Faild to Parse Enum FieldPlayerPostion value: " + key);
                position = FieldPlayerPosition.none;
            }

            // Add, unlike the indexer, throws on a second entry for a position. Unknown names are
            // entered as none, so two of them collide as well.
            result.Add(position, ToInt(data[key]) ?? throw new FormatException("The competition limit of " + key + " is not a number"));
        }

        return result;
    }

    private static List<FieldPlayerProgressVO>? ReadTiers(object? value)
    {
        if (value is not IReadOnlyList<object?> list)
        {
            return null;
        }

        var tiers = new List<FieldPlayerProgressVO>(list.Count);
        foreach (var element in list)
        {
            // A tier may arrive already wrapped or as a raw map; both end up behind the same
            // getters.
            var tier = element switch
            {
                BackendData data => data,
                OrderedDictionary<string, object?> map => new BackendData(map),
                _ => null,
            };
            // A tier needs all three numbers, and zero counts as present because only null fails
            // the test. Accepted tiers keep the order of the list; nothing sorts them.
            if (tier?.GetDouble("threshold") is not { } threshold || tier.GetFloat("min") is not { } min || tier.GetFloat("max") is not { } max)
            {
                GameLog.Warning("Could not deserialize FieldPlayerProgress object");
                continue;
            }

            tiers.Add(new FieldPlayerProgressVO { threshold = threshold, min = min, max = max });
        }

        return tiers;
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. A number outside the int
    /// range throws an OverflowException instead of wrapping, and a numeric string gives null.
    /// </summary>
    private static int? ToInt(object? value) => value switch
    {
        double number => checked((int)Math.Round(number, MidpointRounding.ToEven)),
        long number => checked((int)number),
        int number => number,
        float number => checked((int)Math.Round((double)number, MidpointRounding.ToEven)),
        _ => null,
    };
}
