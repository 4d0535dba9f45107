using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.vo;

/// <summary>A transfer market search; an unset range bound does not restrict.</summary>
public class FieldPlayerQueryVO
{
    /// <summary>The best position wanted; none means any.</summary>
    public FieldPlayerPosition position;

    public RangeVO<int> age = new(null, null);

    public RangeVO<int> positionStrength = new(null, null);

    /// <summary>Range of potential stars.</summary>
    public RangeVO<int> potential = new(null, null);

    public RangeVO<long> marketValue = new(null, null);

    public override string ToString() => "Bestposition: " + position + ";" + Range("age", age) + Range("positionStrength", positionStrength)
        + Range("potential", potential) + Range("marketValue", marketValue);

    private static string Range<T>(string name, RangeVO<T> range)
        where T : struct, IComparable<T> =>
        name + ": " + Text(range.min) + "-" + Text(range.max);

    private static string Text<T>(T? value)
        where T : struct =>
        value.HasValue ? Convert.ToString(value.Value, System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";
}
