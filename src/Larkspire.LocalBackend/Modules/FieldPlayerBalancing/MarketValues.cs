using System.Globalization;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using NCalc;

namespace Larkspire.LocalBackend.Modules.FieldPlayerBalancing;

/// <summary>
/// The backend's own market value of a player, from the same balancing formula the game evaluates, so asking
/// prices are judged against the backend's figure and never the client's.
/// </summary>
public static class MarketValues
{
    /// <summary>The value in budget units, or null when the balancing holds no market value formula.</summary>
    public static double? Of(BackendData? balancing, FieldPlayerRecord player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (balancing?.GetData("marketValue") is not { } formula)
            return null;
        var inputs = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["Strength"] = player.Strength,
            ["Age"] = (double)player.Age,
            ["Potential"] = player.Potential,
            ["Form"] = player.Form,
            ["Moral"] = player.Moral,
            ["ActiveSkills"] = (double)player.ActiveSkillSlots,
            // The stored player carries no vanity items yet.
            ["ActiveVanityItems"] = 0d,
        };
        return Math.Max(0d, Evaluate(formula, inputs));
    }

    // A named parameter is itself a formula, evaluated with the outer formula's inputs.
    private static double Evaluate(BackendData formula, IReadOnlyDictionary<string, object?> inputs)
    {
        var expression = new Expression(formula.GetString("result") ?? throw new InvalidDataException("A market value formula without \"result\""));
        foreach (var (name, value) in inputs)
            expression.Parameters[name] = value;
        var nested = formula.GetData("parameters");
        expression.EvaluateParameter += (name, args) =>
        {
            if (nested?.GetData(name) is { } inner)
                args.Result = Evaluate(inner, inputs);
        };
        return Convert.ToDouble(expression.Evaluate(), CultureInfo.InvariantCulture);
    }
}
