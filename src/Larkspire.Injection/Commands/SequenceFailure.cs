namespace Larkspire.Injection;

/// <summary>
/// What a sequence's failure command learns about the failure: the failed command's class, its position, and
/// the exception when one was thrown. Injected into unnamed members of this type.
/// </summary>
public sealed record SequenceFailure(Type SignalType, Type CommandType, int Position, Exception? Exception);
