namespace Larkspire.MatchCalculation.Bench;

/// <summary>The four ways the calculation draws a number.</summary>
internal enum DrawKind
{
    Unbounded,
    Below,
    Between,
    Double,
}
