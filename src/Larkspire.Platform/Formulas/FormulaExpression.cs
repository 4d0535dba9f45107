using System.Globalization;
using NCalc;
using NCalc.Handlers;

namespace Larkspire.Platform.Formulas;

/// <summary>
/// One formula of a compiled tree as the evaluator runs it. Sub-formulas are resolved here instead of being stored as
/// the evaluator's own expression parameters: evaluating one of those subscribes the outer handlers to it again each
/// time, so every later function call would run one more handler than the last.
/// </summary>
internal sealed class FormulaExpression
{
    private readonly IDictionary<string, object?> inputs;
    private readonly Dictionary<string, FormulaExpression> subFormulas = new(StringComparer.Ordinal);

    private FormulaExpression(FormulaNode node, ExpressionConfiguration configuration, IDictionary<string, object?> inputs,
        EvaluateFunctionHandler onFunction)
    {
        this.inputs = inputs;
        Expression = new Expression(node.Parsed, configuration, new ExpressionContext(inputs), CultureInfo.InvariantCulture, null);
        Expression.EvaluateFunction += onFunction;
        Expression.EvaluateParameter += OnParameter;
    }

    public Expression Expression { get; }

    /// <summary>
    /// Builds the tree, the root first. A name resolves to an input first, then to the sub-formula of that name defined at the outermost
    /// node on the way from the root, as when outer parameters are copied over inner ones.
    /// </summary>
    public static List<FormulaExpression> Build(FormulaNode root, ExpressionConfiguration configuration, IDictionary<string, object?> inputs,
        EvaluateFunctionHandler onFunction)
    {
        var nodes = FormulaNode.All(root).ToList();
        var built = nodes.ToDictionary(node => node, node => new FormulaExpression(node, configuration, inputs, onFunction));

        foreach (var (node, expression) in built)
        {
            foreach (var holder in node.LineFromRoot())
            {
                foreach (var child in holder.Children)
                {
                    expression.subFormulas.TryAdd(child.Key, built[child.Value]);
                }
            }
        }

        return [.. nodes.Select(node => built[node])];
    }

    public object? Evaluate() => Expression.Evaluate(CancellationToken.None);

    public int HandlerCount =>
        (Expression.Context.EvaluateFunctionHandler?.GetInvocationList().Length ?? 0)
        + (Expression.Context.EvaluateParameterHandler?.GetInvocationList().Length ?? 0);

    private void OnParameter(string name, ParameterEventArgs args)
    {
        if (inputs.ContainsKey(name) || !subFormulas.TryGetValue(name, out var subFormula))
        {
            return;
        }

        args.Result = subFormula.Evaluate();
    }
}
