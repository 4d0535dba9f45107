namespace Larkspire.Game.Tests.util;

/// <summary>Tests of components with process-wide state (catalogue, helper singleton, start time, spinner template, drop target): run alone.</summary>
[CollectionDefinition(nameof(PeripheryStaticsCollection), DisableParallelization = true)]
public class PeripheryStaticsCollection;
