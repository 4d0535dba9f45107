/*
 * Checks formulas from text to number: FormulaCompiler turns a text, or a tree of named
 * sub-formulas, into a formula that takes inputs through Set and gives a value from Evaluate.
 * Faults in the text or in the references between sub-formulas must surface in Compile, while
 * missing inputs, bad operands and failing handlers must surface in Evaluate, and range faults in
 * ToInt32. Many tests run under the invariant and the German culture through InCulture, because
 * neither parsing nor arithmetic may depend on the thread's culture. The two compilers are shared
 * static fields; formulas, inputs and handlers are built afresh inside the tests.
 */
using System.Globalization;
using Larkspire.Platform.Formulas;

namespace Larkspire.Platform.Tests.Formulas;

public class CompiledFormulaTests
{
    /// <summary>
    /// German writes the decimal point as a comma, so code that parses or prints numbers with the
    /// current culture would give different results in the second row.
    /// </summary>
    public static readonly TheoryData<string> Cultures = new() { "", "de-DE" };

    private static readonly FormulaCompiler Plain = new();
    /// <summary>
    /// A custom function takes two steps: its name is declared here so that Compile accepts it, and
    /// its handler is passed later to Evaluate. Plain declares no name, so the same call is refused
    /// there as an unknown function.
    /// </summary>
    private static readonly FormulaCompiler WithCountTrait = new(["CountTrait"]);

    /// <summary>
    /// Builds a formula whose text may refer to the named parameters, each of which is a formula
    /// itself and may have parameters of its own.
    /// </summary>
    private static FormulaSource Tree(string text, params (string Name, FormulaSource Formula)[] parameters) =>
        new(text, parameters.Select(p => new KeyValuePair<string, FormulaSource>(p.Name, p.Formula)));

    private static FormulaSource Leaf(string text) => new(text);

    /// <summary>
    /// Runs the action synchronously with the thread's culture switched; a name of length zero
    /// selects the invariant culture. Compile and Evaluate both belong inside the action when both
    /// are to be tested under that culture.
    /// </summary>
    private static T InCulture<T>(string culture, Func<T> action)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture.Length == 0 ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(culture);
        try
        {
            return action();
        }
        finally
        {
            // Restored even when the action throws, otherwise a failed assertion would leave the
            // German culture on the thread for whatever runs there next.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Expected values assume Strength = 3. On a clash the outer input 3 beats the inner parameter
    /// 100. With siblings, b = 3 + 0.5 = 3.5, a = 3.5 * 2 = 7, and the sum is 10.5, so a may use b
    /// although b is listed after it.
    /// </summary>
    public static IEnumerable<object[]> NestedCases()
    {
        foreach (var culture in new[] { "", "de-DE" })
        {
            yield return [culture, "inner sees outer input", Tree("a + 1", ("a", Leaf("Strength * 2"))), 7.0];
            yield return [culture, "outer wins on a clash", Tree("a", ("a", Tree("Strength", ("Strength", Leaf("100"))))), 3.0];
            yield return [culture, "two levels", Tree("a", ("a", Tree("b + 1", ("b", Leaf("Strength * 10"))))), 31.0];
            yield return [culture, "sibling reference", Tree("a + b", ("a", Leaf("b * 2")), ("b", Leaf("Strength + 0.5"))), 10.5];
            yield return [culture, "fraction literal", Leaf("Strength * 1.5"), 4.5];
        }
    }

    [Theory]
    [MemberData(nameof(NestedCases))]
    public void Nested_formulas_see_the_outer_inputs(string culture, string because, FormulaSource source, double expected)
    {
        var value = InCulture(culture, () =>
        {
            var formula = Plain.Compile(source);
            formula.Set("Strength", 3.0);
            return formula.Evaluate();
        });

        // Assert.True is used so that the failure message can name the case; exact comparison
        // works because these results have exact binary representations.
        Assert.True(value.AsDouble == expected, $"{because}: {value}");
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void A_changed_outer_value_is_seen_at_the_next_evaluation(string culture)
    {
        var (first, second) = InCulture(culture, () =>
        {
            // One compiled formula is evaluated twice, giving 1 * 2 = 2 and then 4 * 2 = 8. A
            // sub-formula result cached across evaluations would return 2 again.
            var formula = Plain.Compile(Tree("a", ("a", Leaf("Strength * 2"))));
            formula.Set("Strength", 1.0);
            var one = formula.Evaluate().AsDouble;
            formula.Set("Strength", 4.0);
            return (one, formula.Evaluate().AsDouble);
        });

        Assert.Equal(2.0, first);
        Assert.Equal(8.0, second);
    }

    [Theory]
    [InlineData("", "1 +", FormulaCompileErrorKind.Parse)]
    [InlineData("", "2 ^ 3", FormulaCompileErrorKind.RefusedConstruct)]
    [InlineData("", "2 | 3", FormulaCompileErrorKind.RefusedConstruct)]
    [InlineData("", "x in (1, 2)", FormulaCompileErrorKind.RefusedConstruct)]
    [InlineData("", "x ?? 1", FormulaCompileErrorKind.RefusedConstruct)]
    [InlineData("", "3!", FormulaCompileErrorKind.RefusedConstruct)]
    [InlineData("", "Round(2.5)", FormulaCompileErrorKind.RefusedConstruct)]
    [InlineData("", "abs(1)", FormulaCompileErrorKind.UnknownFunction)]
    [InlineData("", "CountTrait('a')", FormulaCompileErrorKind.UnknownFunction)]
    [InlineData("de-DE", "2 ^ 3", FormulaCompileErrorKind.RefusedConstruct)]
    [InlineData("de-DE", "abs(1)", FormulaCompileErrorKind.UnknownFunction)]
    public void Refused_formulas_fail_at_compile_time(string culture, string text, FormulaCompileErrorKind kind)
    {
        // ThrowsAny also accepts subclasses of FormulaCompileException, so the kind checked below
        // is what tells the refusals apart. Nothing is evaluated: the unset x in some rows plays
        // no part.
        var error = InCulture(culture, () => Assert.ThrowsAny<FormulaCompileException>(() => Plain.Compile(text)));

        Assert.Equal(kind, error.Kind);
    }

    [Fact]
    public void A_formula_longer_than_the_cap_is_refused_before_parsing()
    {
        // 1250 ones and 1249 separators of three characters make 4997 characters. The syntax is
        // valid, so nothing but the size gives a reason to refuse it.
        var text = string.Join(" + ", Enumerable.Repeat("1", 1250));

        var error = Assert.ThrowsAny<FormulaCompileException>(() => Plain.Compile(text));

        Assert.Equal(FormulaCompileErrorKind.TooLong, error.Kind);
    }

    [Theory]
    [InlineData("", "Strength * 2", FormulaEvaluationErrorKind.UndefinedName)]
    [InlineData("", "strength * 2", FormulaEvaluationErrorKind.UndefinedName)]
    [InlineData("", "5 % 0", FormulaEvaluationErrorKind.DivisionByZero)]
    [InlineData("", "'1.5' * 2", FormulaEvaluationErrorKind.TypeError)]
    [InlineData("de-DE", "'1.5' * 2", FormulaEvaluationErrorKind.TypeError)]
    [InlineData("de-DE", "Strength * 2", FormulaEvaluationErrorKind.UndefinedName)]
    public void Evaluation_failures_carry_their_kind(string culture, string text, FormulaEvaluationErrorKind kind)
    {
        var error = InCulture(culture, () =>
        {
            // Compile stays outside the Assert.Throws call, so a formula refused too early fails
            // the test. Unset names therefore have to compile and are reported when evaluated; a
            // quoted number is text and is not converted for arithmetic.
            var formula = Plain.Compile(text);
            return Assert.Throws<FormulaEvaluationException>(() => formula.Evaluate());
        });

        Assert.Equal(kind, error.Kind);
        Assert.Equal(text, error.FormulaText);
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Integer_products_do_not_wrap_and_an_out_of_range_price_fails_the_conversion(string culture)
    {
        // 2 * 2,000,000,000 is 4,000,000,000, above the 32-bit maximum of 2,147,483,647; 32-bit
        // arithmetic would wrap to -294,967,296. The value itself stays valid, and asking for an
        // Int32 is what raises the error.
        var value = InCulture(culture, () =>
        {
            var formula = Plain.Compile("DirectTransferCount * 2000000000");
            formula.Set("DirectTransferCount", 2);
            return formula.Evaluate();
        });

        Assert.Equal(4e9, value.AsDouble);
        var error = Assert.Throws<FormulaEvaluationException>(() => value.ToInt32());
        Assert.Equal(FormulaEvaluationErrorKind.OutOfRange, error.Kind);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Comparisons convert to 1 or
    /// 0. In the last row 2 ** 2 is a power, 8 + 4 = 12, although ^ is refused at compile time.
    /// </summary>
    [Theory]
    [InlineData("", "2.5", 2)]
    [InlineData("", "3.5", 4)]
    [InlineData("", "-2.5", -2)]
    [InlineData("", "7", 7)]
    [InlineData("", "1 < 2", 1)]
    [InlineData("", "1 > 2", 0)]
    [InlineData("", "5 / 2", 2)]
    [InlineData("", "Round(2.675, 2) * 100", 268)]
    [InlineData("", "2147483647 + 0", int.MaxValue)]
    [InlineData("de-DE", "2.5", 2)]
    [InlineData("de-DE", "3.5", 4)]
    [InlineData("de-DE", "Pow(2, 3) + 2 ** 2", 12)]
    public void Conversion_to_int32_rounds_halves_to_even(string culture, string text, int expected)
    {
        var result = InCulture(culture, () => Plain.Compile(text).Evaluate().ToInt32());

        Assert.Equal(expected, result);
    }

    [Theory]
    [InlineData("2147483647 + 1")]
    [InlineData("-2147483648 - 1")]
    [InlineData("'text'")]
    public void Conversion_to_int32_refuses_what_is_not_a_32_bit_integer(string text)
    {
        // Evaluation has to succeed here; the results 2147483648 and -2147483649 lie one step
        // outside the range, and the third is text, so the conversion alone must throw.
        var value = Plain.Compile(text).Evaluate();

        Assert.Throws<FormulaEvaluationException>(() => value.ToInt32());
    }

    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    public void Infinite_and_nan_inputs_pass_through_the_competition_sum(double diff)
    {
        var formula = Plain.Compile("diff * (competitionMaxValue - competitionMinValue) + competitionMinValue");
        formula.Set("diff", diff);
        formula.Set("competitionMaxValue", 10.0);
        formula.Set("competitionMinValue", 2.0);

        // The factor is 10 - 2 = 8, so infinity keeps its sign and NaN stays NaN. Assert.Equal
        // treats NaN as equal to NaN, which the == operator would not.
        Assert.Equal(diff, formula.Evaluate().AsDouble);
    }

    /// <summary>
    /// Handler used by the custom-function tests. It asks for its arguments one by one by index and
    /// records what it gets before checking the type, so seen also holds rejected values. Without a
    /// maximum it returns 3, otherwise the smaller of 3 and the maximum.
    /// </summary>
    private static object CountTrait(FormulaArguments arguments, List<object?> seen)
    {
        var trait = arguments.Evaluate(0);
        seen.Add(trait);
        if (trait is not string)
        {
            throw new ArgumentException("the trait must be a text");
        }

        if (arguments.Count < 2)
        {
            return 3L;
        }

        var max = arguments.Evaluate(1);
        seen.Add(max);
        // A whole number in 32-bit range is accepted as long or int; a double such as 1.5 falls to
        // the last arm and throws.
        return max switch
        {
            long l when l is >= int.MinValue and <= int.MaxValue => Math.Min(3L, l),
            int i => Math.Min(3L, i),
            _ => throw new ArgumentException("the maximum must be a 32-bit integer"),
        };
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Custom_function_sees_a_text_literal_and_a_long(string culture)
    {
        var seen = new List<object?>();
        var functions = new Dictionary<string, FormulaFunction> { ["CountTrait"] = a => CountTrait(a, seen) };

        // CountTrait gives min(3, 1) = 1 and the built-in Max gives 2, together 3. The recorded
        // list shows that the literal 1 reaches a handler as a long and the text without its
        // quotes.
        var value = InCulture(culture, () => WithCountTrait.Compile("CountTrait('traitLeader', 1) + Max(1, 2)").Evaluate(functions));

        Assert.Equal(3.0, value.AsDouble);
        Assert.Equal(["traitLeader", 1L], seen);
    }

    /// <summary>
    /// An ArgumentException from the handler becomes HandlerError. The undefined name is found
    /// inside the handler's own call to Evaluate(1), yet must keep its kind instead of being
    /// wrapped as a handler failure.
    /// </summary>
    [Theory]
    [InlineData("CountTrait('traitLeader', 1.5)", FormulaEvaluationErrorKind.HandlerError)]
    [InlineData("CountTrait(1)", FormulaEvaluationErrorKind.HandlerError)]
    [InlineData("CountTrait('traitLeader', missing)", FormulaEvaluationErrorKind.UndefinedName)]
    public void A_failing_custom_function_fails_the_formula(string text, FormulaEvaluationErrorKind kind)
    {
        var functions = new Dictionary<string, FormulaFunction> { ["CountTrait"] = a => CountTrait(a, []) };
        var formula = WithCountTrait.Compile(text);

        var error = Assert.Throws<FormulaEvaluationException>(() => formula.Evaluate(functions));

        Assert.Equal(kind, error.Kind);
    }

    [Fact]
    public void A_custom_function_reaches_sub_formulas()
    {
        var functions = new Dictionary<string, FormulaFunction> { ["CountTrait"] = a => CountTrait(a, []) };
        // The call sits in the sub-formula, while the functions are passed to the outer Evaluate:
        // 3 * 2 = 6 shows they are handed down.
        var formula = WithCountTrait.Compile(Tree("a * 2", ("a", Leaf("CountTrait('traitLeader')"))));

        Assert.Equal(6.0, formula.Evaluate(functions).AsDouble);
    }

    [Fact]
    public void Repeated_evaluation_of_a_nested_formula_keeps_its_handlers_and_its_result()
    {
        var calls = 0;
        var functions = new Dictionary<string, FormulaFunction> { ["CountTrait"] = _ => ++calls };
        // c is calls * 0 + 2 = 2, a is 2 * 3 = 6 and b is 3, so the sum stays 9 while the call
        // counter grows by exactly one per evaluation. Handlers attached anew on each run would
        // raise HandlerCount or the number of calls.
        var formula = WithCountTrait.Compile(Tree("a + b", ("a", Tree("c * Strength", ("c", Leaf("CountTrait('traitLeader') * 0 + 2")))), ("b", Leaf("Strength"))));
        formula.Set("Strength", 3.0);
        var handlers = formula.HandlerCount;

        for (var evaluation = 1; evaluation <= 10_000; evaluation++)
        {
            Assert.Equal(9.0, formula.Evaluate(functions).AsDouble);
            Assert.Equal(evaluation, calls);
        }

        Assert.Equal(handlers, formula.HandlerCount);
    }

    public static IEnumerable<object[]> CycleCases()
    {
        yield return ["self-reference", Tree("a", ("a", Leaf("a + 1")))];
        yield return ["a -> b -> a", Tree("a", ("a", Tree("b + 1", ("b", Leaf("a * 2")))))];
        yield return ["sibling cycle", Tree("a + b", ("a", Leaf("b")), ("b", Leaf("a")))];
        yield return ["three siblings", Tree("a", ("a", Leaf("b")), ("b", Leaf("c")), ("c", Leaf("a + 1")))];
        // The inner b = 1 would end the chain, but the outer b wins the clash and leads back to a,
        // so cycle detection has to follow the same precedence as evaluation.
        yield return ["inner name shadowed by the outer", Tree("a", ("a", Tree("b", ("b", Leaf("1")))), ("b", Leaf("a")))];
    }

    [Theory]
    [MemberData(nameof(CycleCases))]
    public void Cyclic_formulas_are_refused_at_compile_time(string because, FormulaSource source)
    {
        var error = Assert.Throws<FormulaCycleException>(() => Plain.Compile(source));

        Assert.True(error.Kind == FormulaCompileErrorKind.Cycle, because);
        // Even a self-reference, where a single formula takes part, must report a path of at least
        // two entries.
        Assert.True(error.CyclePath.Count >= 2, because);
    }
}
