namespace Larkspire.Game.Tests.util;

/// <summary>Tests of class-wide state: run alone.</summary>
[CollectionDefinition(nameof(LocalizationFixture), DisableParallelization = true)]
public class LocalizationCollection;
