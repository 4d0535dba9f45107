/*
 * Feeds malformed, oversized and deeply nested texts through Compile and Evaluate to show that
 * failures stay within the two formula exception types.
 */
using Larkspire.Platform.Formulas;

namespace Larkspire.Platform.Tests.Formulas;

public class OddFormulaTextTests
{
    public static TheoryData<string> OddTexts() => new()
    {
        "99999999999999999999",
        "1e400",
        "'unterminated",
        "((((1",
        "",
        "   ",
        new string('(', 2000) + "1" + new string(')', 2000),
        new string('-', 4000) + "1",
        "Max(1)",
        "if(1, 2)",
        "[a b] + 1",
        "1 = 1",
        "#2020-01-01#",
        "System.IO.File.Delete('x')",
        "typeof(1)",
    };

    [Theory]
    [MemberData(nameof(OddTexts))]
    public void Odd_texts_fail_only_with_formula_exceptions(string text)
    {
        try
        {
            new FormulaCompiler().Compile(text).Evaluate();
        }
        catch (Exception e) when (e is FormulaCompileException or FormulaEvaluationException)
        {
            return;
        }
    }
}
