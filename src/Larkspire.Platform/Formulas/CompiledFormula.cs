/*
 * Runs one formula tree against a set of inputs that all its expressions share. Set writes to the
 * input dictionary, Evaluate runs the root expression, and ToValue turns the raw result into a
 * FormulaValue. Calls to custom functions come back through OnFunction, which looks in the table
 * passed to the Evaluate call in progress. Inputs stay set between evaluations, while the function
 * table does not. Failures leave Evaluate as FormulaEvaluationException, apart from lack of memory
 * or stack.
 */
using NCalc;
using NCalc.Exceptions;
using NCalc.Handlers;

namespace Larkspire.Platform.Formulas;

/// <summary>A compiled formula: set its inputs, then evaluate as often as needed. Not thread-safe.</summary>
public sealed class CompiledFormula
{
    /// <summary>
    /// Every expression in the tree is given this same instance; swapping it for another would cut
    /// Set off from them.
    /// </summary>
    private readonly Dictionary<string, object?> inputs = new(StringComparer.Ordinal);
    private readonly List<FormulaExpression> expressions;
    private readonly IReadOnlySet<string> allowedCustomFunctions;
    /// <summary>
    /// Null except while Evaluate runs with custom functions; this field is why two evaluations
    /// must not overlap.
    /// </summary>
    private IReadOnlyDictionary<string, FormulaFunction>? functions;

    internal CompiledFormula(string text, FormulaNode root, ExpressionConfiguration configuration, IReadOnlySet<string> allowedCustomFunctions)
    {
        Text = text;
        this.allowedCustomFunctions = allowedCustomFunctions;
        expressions = FormulaExpression.Build(root, configuration, inputs, OnFunction);
    }

    public string Text { get; }

    /// <summary>The evaluator handlers subscribed over the whole tree; evaluating must leave it as it is.</summary>
    internal int HandlerCount => expressions.Sum(expression => expression.HandlerCount);

    public void Set(string name, double value) => inputs[name] = value;

    /// <summary>
    /// Widened so that the evaluator sees a double; 0.1f arrives as about 0.100000001, not 0.1.
    /// </summary>
    public void Set(string name, float value) => inputs[name] = (double)value;

    // Integers are bound as 64-bit values, so no product of two inputs can wrap.
    public void Set(string name, int value) => inputs[name] = (long)value;

    public void Set(string name, bool value) => inputs[name] = value;

    public void Set(string name, string value) => inputs[name] = value ?? throw new ArgumentNullException(nameof(value));

    public FormulaValue Evaluate(IReadOnlyDictionary<string, FormulaFunction>? customFunctions = null)
    {
        functions = customFunctions;
        try
        {
            // Build puts the root at index 0; the other expressions run only when a name leads to
            // them.
            return ToValue(expressions[0].Evaluate());
        }
        catch (FormulaEvaluationException)
        {
            // Already carries its own kind, such as HandlerError; without this clause the general
            // catch below would wrap it again as TypeError.
            throw;
        }
        catch (NCalcParameterNotDefinedException e)
        {
            throw Failure(FormulaEvaluationErrorKind.UndefinedName, e.Message, e);
        }
        catch (NCalcFunctionNotFoundException e)
        {
            throw Failure(FormulaEvaluationErrorKind.UnknownFunction, e.Message, e);
        }
        catch (DivideByZeroException e)
        {
            throw Failure(FormulaEvaluationErrorKind.DivisionByZero, "division by zero", e);
        }
        catch (Exception e) when (e is not (OutOfMemoryException or InsufficientExecutionStackException))
        {
            throw Failure(FormulaEvaluationErrorKind.TypeError, e.Message, e);
        }
        finally
        {
            // Runs on failure too, so one call's functions cannot be seen by the next.
            functions = null;
        }
    }

    private void OnFunction(string name, FunctionEventArgs args)
    {
        // Returning with Result unset hands the call back to the evaluator, which tries its
        // built-in functions and otherwise reports the function as not found.
        if (!allowedCustomFunctions.Contains(name) || functions is null || !functions.TryGetValue(name, out var function))
        {
            return;
        }

        // Arguments are evaluated inside the handler, so formula errors can surface here. The
        // exceptions let through are ones Evaluate sorts itself: a division by zero in an argument
        // stays DivisionByZero and does not become HandlerError.
        try
        {
            args.Result = function(new FormulaArguments(args.Parameters));
        }
        catch (Exception e) when (e is not (NCalcException or FormulaEvaluationException or DivideByZeroException))
        {
            throw Failure(FormulaEvaluationErrorKind.HandlerError, $"{name} failed: {e.Message}", e);
        }
    }

    private FormulaValue ToValue(object? result) => result switch
    {
        double d => FormulaValue.FromNumber(d, Text),
        long l => FormulaValue.FromNumber(l, Text),
        int i => FormulaValue.FromNumber(i, Text),
        float f => FormulaValue.FromNumber(f, Text),
        decimal m => FormulaValue.FromNumber((double)m, Text),
        ulong u => FormulaValue.FromNumber(u, Text),
        bool b => FormulaValue.FromBoolean(b, Text),
        string s => FormulaValue.FromText(s, Text),
        _ => throw Failure(FormulaEvaluationErrorKind.InvalidResult, $"a result of type {result?.GetType().Name ?? "null"} is not a number, bool or text"),
    };

    private FormulaEvaluationException Failure(FormulaEvaluationErrorKind kind, string message, Exception? inner = null) =>
        new(kind, Text, message, inner);
}
