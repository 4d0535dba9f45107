namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>A formula tree: an expression and the sub-formulas its parameter names stand for, in document order.</summary>
public class NestedFormular
{
    public string result = string.Empty;

    /// <summary>Null when the formula has none.</summary>
    public OrderedDictionary<string, NestedFormular>? parameters;
}
