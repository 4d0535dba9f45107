namespace Larkspire.Injection.Bench;

/// <summary>One signal bound to a sequence of commands, with the bytes per command it may allocate.</summary>
internal sealed record DispatchCase(string Name, int Commands, long ByteBudgetPerCommand, Action Dispatch);
