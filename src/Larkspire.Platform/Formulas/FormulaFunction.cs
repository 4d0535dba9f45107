namespace Larkspire.Platform.Formulas;

/// <summary>A custom function; it returns a number, a bool or a text.</summary>
public delegate object FormulaFunction(FormulaArguments arguments);
