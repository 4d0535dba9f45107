namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>Tests of the player lists' memory shared by every list of the run: run alone.</summary>
[CollectionDefinition(nameof(FieldPlayerListMemory), DisableParallelization = true)]
public class FieldPlayerListMemory;
