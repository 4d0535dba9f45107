/*
 * Turns a FormulaSource and its nested parameters into a CompiledFormula. Parse works depth first:
 * each text is checked for length, parsed, passed through FormulaAllowList and made into a node
 * before its sub-formulas follow. FormulaCycleGuard needs the finished tree, because a name may
 * refer to a sub-formula parsed later, and it runs before any expression is built. The compiler
 * keeps only the set of custom function names.
 */
using System.Globalization;
using NCalc;
using NCalc.Exceptions;
using NCalc.Helpers;

namespace Larkspire.Platform.Formulas;

/// <summary>
/// Compiles backend formulas into evaluable form. Bare NCalc would wrap Int32 products, read '^' as XOR, coerce texts
/// by the current culture and overflow the stack on a cyclic formula; the options and checks here rule all of that out.
/// </summary>
public sealed class FormulaCompiler
{
    public const int MaxTextLength = 4096;

    /// <summary>
    /// Integer literals become 64-bit: 100000 * 100000 gives 10000000000, where 32 bits would wrap
    /// to 1410065408.
    /// </summary>
    private static readonly LogicalExpressionParserOptions ParserOptions = new() { IntegerNumberType = IntegerNumberType.Int64 };

    private readonly HashSet<string> customFunctions;

    /// <summary>
    /// Only names are given here, matched with case; the functions themselves are passed to
    /// CompiledFormula.Evaluate. Null means no custom functions.
    /// </summary>
    public FormulaCompiler(IEnumerable<string>? customFunctions = null)
    {
        this.customFunctions = new HashSet<string>(customFunctions ?? [], StringComparer.Ordinal);
    }

    public CompiledFormula Compile(string text) => Compile(new FormulaSource(text));

    public CompiledFormula Compile(FormulaSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var root = Parse("result", null, source);
        FormulaCycleGuard.Check(root, source.Text);
        return new CompiledFormula(source.Text, root, NewConfiguration(), customFunctions);
    }

    private FormulaNode Parse(string name, FormulaNode? parent, FormulaSource source)
    {
        var parsed = ParseText(source.Text);
        var node = new FormulaNode(name, parent, parsed, FormulaAllowList.Check(parsed, customFunctions, source.Text));
        foreach (var parameter in source.Parameters)
        {
            // Child returns the first match, so a second sub-formula of the same name could never
            // be reached.
            if (node.Child(parameter.Key) is not null)
            {
                throw new FormulaCompileException(FormulaCompileErrorKind.RefusedConstruct, source.Text,
                    $"the sub-formula '{parameter.Key}' is defined twice");
            }

            node.Children.Add(new(parameter.Key, Parse(parameter.Key, node, parameter.Value)));
        }

        return node;
    }

    private static LogicalExpression ParseText(string text)
    {
        if (text.Length > MaxTextLength)
        {
            // The cut to 64 characters keeps an oversized text out of the exception, and cannot
            // overrun because the text is longer than MaxTextLength.
            throw new FormulaCompileException(FormulaCompileErrorKind.TooLong, text[..64] + "...",
                $"a formula of {text.Length} characters is longer than {MaxTextLength}");
        }

        try
        {
            return LogicalExpressionParser.Parse(text, ParserOptions, CultureInfo.InvariantCulture, CancellationToken.None);
        }
        catch (Exception e) when (e is NCalcException or FormatException or InvalidOperationException or ArgumentException)
        {
            throw new FormulaCompileException(FormulaCompileErrorKind.Parse, text, "the formula does not parse", e);
        }
    }

    /// <summary>
    /// ToEven sends halves to the even neighbour: Round(2.5, 0) gives 2 and Round(3.5, 0) gives 4.
    /// </summary>
    private static ExpressionConfiguration NewConfiguration() => new(
        ParserOptions,
        new ExpressionEvaluationOptions
        {
            NoStringTypeCoercion = true,
            Math = new MathOptions { IntegerNumberType = IntegerNumberType.Int64, MidpointRounding = MidpointRounding.ToEven },
        },
        cacheEnabled: false);
}
