namespace Larkspire.Injection.Tests.Fixtures.Other;

/// <summary>Shares its simple name with the observer of the other namespace.</summary>
public sealed class SquadStepObserver : Observers.IStepObserver;
