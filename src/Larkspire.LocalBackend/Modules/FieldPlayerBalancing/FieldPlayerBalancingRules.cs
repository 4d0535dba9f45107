/*
 * Checks a balancing document and reports its first fault as a key and a reason. Check runs the
 * rules one after another: lists and scalar settings are tested for type and order, while the two
 * formulas go through CheckFormula. That method has Read parse a formula and its nested parameters
 * into a tree of FormulaNode, then resolves each name to a node and lets FindCycle look for loops.
 * Names can be resolved only once the whole tree is read, because a formula may name a sibling
 * declared after it.
 */
using System.Globalization;
using Larkspire.BackendClient;
using NCalc;
using NCalc.Exceptions;
using NCalc.Helpers;

namespace Larkspire.LocalBackend.Modules.FieldPlayerBalancing;

/// <summary>
/// The backend's own copy of the rules the game reads the balancing with, kept stricter: what the game would log
/// and skip (a broken sub-formula, an unknown position, an incomplete tier) is a fault of the document here.
/// </summary>
public static class FieldPlayerBalancingRules
{
    /// <summary>The inputs the game sets on the market value formula.</summary>
    public static readonly IReadOnlyList<string> MarketValueInputs =
        ["Strength", "Age", "Potential", "Form", "Moral", "ActiveSkills", "ActiveVanityItems"];

    /// <summary>The inputs the game sets on the training progress formula.</summary>
    public static readonly IReadOnlyList<string> TrainingProgressInputs =
        ["Strength", "StrengthProgress", "Potential", "Form", "Moral", "Age", "TierFactor", "TierFrom", "TierTo"];

    /// <summary>
    /// Matched by exact case, so "Striker" is refused where "striker" passes.
    /// </summary>
    private static readonly HashSet<string> Positions = new(StringComparer.Ordinal)
    {
        "none", "striker", "leftWing", "rightWing", "centerAttackingMidfielder", "centerMidfielder", "centerDefensiveMidfielder",
        "leftMidfielder", "rightMidfielder", "leftBack", "rightBack", "centerBack", "goalkeeper", "bench",
    };

    private static readonly string[] IntegerKeys =
    [
        "potentialReachedThreshold", "topTalentFieldPlayerTalent", "topTalentMaxAge", "potentialRevealAge",
        "possiblePotentialRangeDown", "possiblePotentialRangeUp", "starPlayerStrengthThreshold", "starPlayerVanityItemsThreshold",
    ];

    private static readonly string[] NumberKeys = ["wrongPositionDebuff", "sidePosition1Debuff", "sidePosition2Debuff"];

    /// <summary>
    /// Integer literals are read as 64-bit, so one above 2147483647 still fits.
    /// </summary>
    private static readonly LogicalExpressionParserOptions ParserOptions = new() { IntegerNumberType = IntegerNumberType.Int64 };

    /// <summary>The first fault as (key, reason), or null when the game reads the document whole.</summary>
    public static (string Key, string Reason)? Check(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        // Each ?? runs its right side only while no fault is found, so the order here decides
        // which fault is reported. Both formulas are required, since a missing one fails in Read;
        // the other keys may be absent as far as these checks go.
        return CheckIntegerList(document, "potential")
            ?? CheckRequirements(document)
            ?? CheckFormula(document.GetData("marketValue"), "marketValue", MarketValueInputs)
            ?? CheckFormula(document.GetData("trainingProgress"), "trainingProgress", TrainingProgressInputs)
            ?? IntegerKeys.Select(key => CheckInteger(document, key)).FirstOrDefault(fault => fault is not null)
            ?? NumberKeys.Select(key => CheckNumber(document, key)).FirstOrDefault(fault => fault is not null)
            ?? CheckCompetition(document, "strongPlayerMaxCompetingPlayerDict")
            ?? CheckCompetition(document, "topTalentMaxCompetingPlayerDict")
            ?? CheckTiers(document);
    }

    private static (string, string)? CheckIntegerList(BackendData document, string key)
    {
        if (!document.ContainsKey(key))
            return null;
        if (document[key] is not IReadOnlyList<object?> list)
            return (key, "must be a list");
        if (!list.All(IsInteger))
            return (key, "must hold whole numbers only");
        // Pairs each entry with its successor: 10, 20, 20 passes and 10, 20, 15 fails. Lists of
        // zero or one entry have no pairs and pass. The casts unbox doubles, so they depend on the
        // IsInteger check before them.
        return list.Zip(list.Skip(1)).All(pair => (double)pair.First! <= (double)pair.Second!) ? null : (key, "must not fall from one rating to the next");
    }

    private static (string, string)? CheckRequirements(BackendData document)
    {
        const string key = "skillExperienceRequirements";
        if (!document.ContainsKey(key))
            return null;
        if (document[key] is not IReadOnlyList<object?> rows)
            return (key, "must be a list of lists");
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not IReadOnlyList<object?> row || !row.All(IsInteger))
                return ($"{key}.{i}", "must be a list of whole numbers");
            // Row 0 needs one entry, row 2 needs three. A missing or extra row shifts the expected
            // length of those after it.
            if (row.Count != i + 1)
                return ($"{key}.{i}", $"must hold one requirement per slot of a player with {i + 1} slots");
        }
        return null;
    }

    /// <summary>
    /// Only an absent key is optional; a key present with a null value is a fault.
    /// </summary>
    private static (string, string)? CheckInteger(BackendData document, string key) =>
        !document.ContainsKey(key) || IsInteger(document[key]) ? null : (key, "must be a whole number");

    private static (string, string)? CheckNumber(BackendData document, string key) =>
        !document.ContainsKey(key) || document[key] is double ? null : (key, "must be a number");

    private static (string, string)? CheckCompetition(BackendData document, string key)
    {
        if (!document.ContainsKey(key))
            return null;
        if (document.GetData(key) is not { } limits)
            return (key, "must be an object");
        foreach (var position in limits.Keys)
        {
            if (!Positions.Contains(position))
                return ($"{key}.{position}", "is not a position name");
            if (!IsInteger(limits[position]))
                return ($"{key}.{position}", "must be a whole number");
        }
        return null;
    }

    private static (string, string)? CheckTiers(BackendData document)
    {
        const string key = "strengthProgressMapping";
        if (!document.ContainsKey(key))
            return null;
        if (document[key] is not IReadOnlyList<object?> tiers)
            return (key, "must be a list");
        // Lower than any finite threshold, so the first tier may start anywhere, even below zero.
        var previous = double.NegativeInfinity;
        for (var i = 0; i < tiers.Count; i++)
        {
            // A list entry may be wrapped data or a bare map; both are brought to BackendData so
            // the reads below work alike. Anything else becomes null and is refused.
            var tier = tiers[i] switch
            {
                BackendData data => data,
                OrderedDictionary<string, object?> map => new BackendData(map),
                _ => null,
            };
            if (tier?.GetDouble("threshold") is not { } threshold || tier.GetDouble("min") is null || tier.GetDouble("max") is null)
                return ($"{key}.{i}", "must hold the numbers threshold, min and max");
            // Written as a negated comparison so that NaN is refused too, because every comparison
            // with NaN is false. Equal thresholds fail as well.
            if (!(threshold > previous))
                return ($"{key}.{i}.threshold", "must be above the threshold of the tier before");
            previous = threshold;
        }
        return null;
    }

    // A name is an input or the sub-formula of that name defined at the outermost formula on the way from the top,
    // as the game's evaluator resolves it. A formula that can reach itself again would recurse without end there.
    private static (string, string)? CheckFormula(BackendData? formula, string path, IReadOnlyList<string> inputs)
    {
        var nodes = new List<FormulaNode>();
        if (Read(formula, path, null, inputs, nodes) is { } fault)
            return fault;

        var edges = new Dictionary<FormulaNode, List<FormulaNode>>();
        foreach (var node in nodes)
        {
            // Runs from the outermost formula down to this node, itself included.
            var line = node.LineFromTop();
            edges[node] = [];
            foreach (var name in node.Names.Where(name => !inputs.Contains(name)))
            {
                // The outermost holder wins: if the top formula defines a and b, and b defines its
                // own a, then the name a inside b means the top one.
                var target = line.Select(holder => holder.Child(name)).FirstOrDefault(found => found is not null);
                if (target is null)
                    return (node.Path + ".result", $"names \"{name}\", which is neither an input nor a sub-formula");
                // Catches a formula naming itself or one that encloses it. Loops between siblings
                // are not visible here and are left to FindCycle.
                if (line.Contains(target))
                    return (node.Path + ".result", $"names \"{name}\", a formula it is part of");
                edges[node].Add(target);
            }
        }

        // Holds false while a node is on the current path and true once everything it reaches is
        // cleared. The search starts from each node, so a loop among sub-formulas the top never
        // names is found too.
        var done = new Dictionary<FormulaNode, bool>();
        return nodes.Select(node => FindCycle(node, edges, done)).FirstOrDefault(found => found is not null);
    }

    /// <summary>
    /// Appends the formula to nodes ahead of its sub-formulas and stops at the first fault, leaving
    /// the list partly filled; CheckFormula then returns without using it.
    /// </summary>
    private static (string, string)? Read(BackendData? formula, string path, FormulaNode? parent, IReadOnlyList<string> inputs, List<FormulaNode> nodes)
    {
        if (formula?.GetString("result") is not { } text)
            return (path + ".result", "must be the text of a formula");
        FormulaNode node;
        try
        {
            var parsed = LogicalExpressionParser.Parse(text, ParserOptions, CultureInfo.InvariantCulture, CancellationToken.None);
            node = new FormulaNode(path, parent, new Expression(parsed).GetParameterNames());
        }
        catch (Exception e) when (e is NCalcException or FormatException or InvalidOperationException or ArgumentException)
        {
            return (path + ".result", "does not parse: " + e.Message);
        }

        nodes.Add(node);
        if (!formula.ContainsKey("parameters"))
            return null;
        if (formula.GetData("parameters") is not { } parameters)
            return (path + ".parameters", "must be an object");
        foreach (var name in parameters.Keys)
        {
            var subPath = $"{path}.parameters.{name}";
            // CheckFormula skips input names when resolving, so a sub-formula with such a name
            // could never be reached.
            if (inputs.Contains(name))
                return (subPath, "hides the input of the same name");
            if (parameters.GetData(name) is not { } sub)
                return (subPath, "must be a formula object");
            // The index at which the recursive call will add the sub-formula itself. If nodes
            // holds only the top formula, a sub-formula with one child takes index 1 and its child
            // index 2, so nodes[1] is the one to attach.
            var before = nodes.Count;
            if (Read(sub, subPath, node, inputs, nodes) is { } fault)
                return fault;
            node.Children.Add((name, nodes[before]));
        }
        return null;
    }

    private static (string, string)? FindCycle(FormulaNode node, Dictionary<FormulaNode, List<FormulaNode>> edges, Dictionary<FormulaNode, bool> done)
    {
        // Meeting a node marked false means the path has come back to it: with a naming b and b
        // naming a, the walk a, b, a ends here. A node marked true was merely shared by two
        // formulas and is no loop.
        if (done.TryGetValue(node, out var finished))
            return finished ? null : (node.Path + ".result", "reaches itself again through the formulas it names");
        done[node] = false;
        foreach (var target in edges[node])
        {
            if (FindCycle(target, edges, done) is { } fault)
                return fault;
        }
        done[node] = true;
        return null;
    }

    /// <summary>
    /// Takes only a boxed double without a fraction, within plus or minus 2147483647: 3.0 passes,
    /// while 3.5, NaN and infinity fail.
    /// </summary>
    private static bool IsInteger(object? value) => value is double number && double.IsInteger(number) && Math.Abs(number) <= int.MaxValue;

    /// <summary>
    /// Compared by reference, which lets it serve as a dictionary key even when two formulas share
    /// the same names.
    /// </summary>
    private sealed class FormulaNode(string path, FormulaNode? parent, IReadOnlyList<string> names)
    {
        public string Path { get; } = path;

        public IReadOnlyList<string> Names { get; } = names;

        public List<(string Name, FormulaNode Node)> Children { get; } = [];

        /// <summary>
        /// Looks at direct children only and returns null when none has the name; CheckFormula does
        /// the climbing through LineFromTop.
        /// </summary>
        public FormulaNode? Child(string name) => Children.Where(child => child.Name == name).Select(child => child.Node).FirstOrDefault();

        public List<FormulaNode> LineFromTop()
        {
            var line = new List<FormulaNode>();
            // Walks upwards but inserts at the front, so the top formula ends up first and this
            // node last. The outermost-first lookup in CheckFormula depends on that order.
            for (var node = this; node is not null; node = node.Parent)
                line.Insert(0, node);
            return line;
        }

        private FormulaNode? Parent { get; } = parent;
    }
}
