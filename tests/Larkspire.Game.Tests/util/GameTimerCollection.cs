namespace Larkspire.Game.Tests.util;

/// <summary>Tests of class-wide state: run alone.</summary>
[CollectionDefinition(nameof(GameTimerTests), DisableParallelization = true)]
public class GameTimerCollection;
