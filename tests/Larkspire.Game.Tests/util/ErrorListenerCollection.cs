namespace Larkspire.Game.Tests.util;

/// <summary>Tests of class-wide state: run alone.</summary>
[CollectionDefinition(nameof(ErrorListenerTests), DisableParallelization = true)]
public class ErrorListenerCollection;
