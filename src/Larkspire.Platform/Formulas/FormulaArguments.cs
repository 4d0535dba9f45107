using NCalc.Handlers;

namespace Larkspire.Platform.Formulas;

/// <summary>The arguments of a custom function call; each one is evaluated only when asked for.</summary>
public sealed class FormulaArguments
{
    private readonly FunctionData data;

    internal FormulaArguments(FunctionData data)
    {
        this.data = data;
    }

    public int Count => data.Count;

    /// <summary>Evaluates one argument: a long, double, bool or string.</summary>
    public object? Evaluate(int index)
    {
        if (index < 0 || index >= data.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "no such argument");
        }

        return data.Evaluate(index);
    }
}
