namespace Larkspire.Injection.Tests.Fixtures.Observers;

/// <summary>Exists, but is bound nowhere: configuration naming it must get nothing.</summary>
public sealed class UnboundStepObserver : IStepObserver;
