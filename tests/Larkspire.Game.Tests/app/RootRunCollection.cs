namespace Larkspire.Game.Tests.app;

/// <summary>Tests of the run's first context and the injection layer's diagnostics hooks: static state, run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RootRunCollection
{
    public const string Name = "Root context run";
}
