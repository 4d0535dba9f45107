namespace Larkspire.Engine.Bench;

/// <summary>
/// Opening or closing a screen happens inside one frame, so its tree must fit the engine's share of that frame.
/// </summary>
internal static class TreeBudget
{
    public const double Milliseconds = FrameCase.Budget;
}
