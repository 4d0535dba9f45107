namespace Larkspire.Platform.Formulas;

/// <summary>
/// A formula as the backend serves it: a text, plus named sub-formulas in document order.
/// Each sub-formula is evaluated when its name is referenced, after the outer inputs have been copied into it.
/// </summary>
public sealed class FormulaSource
{
    public FormulaSource(string text, IEnumerable<KeyValuePair<string, FormulaSource>>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        Text = text;
        Parameters = parameters?.ToList() ?? [];
    }

    public string Text { get; }

    public IReadOnlyList<KeyValuePair<string, FormulaSource>> Parameters { get; }
}
