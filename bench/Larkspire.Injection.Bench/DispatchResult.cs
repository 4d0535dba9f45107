/*
 * Pairs a case with its figures; only bytes decide.
 */
namespace Larkspire.Injection.Bench;

internal sealed record DispatchResult(DispatchCase Case, double MicrosecondsPerCommand, double BytesPerCommand)
{
    public bool Holds => BytesPerCommand <= Case.ByteBudgetPerCommand;
}
