namespace Larkspire.Injection.Tests.Support;

/// <summary>
/// Tests that touch the run's first context, the store or the diagnostics hooks: static state, so they run one
/// at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunStateCollection
{
    public const string Name = "Run state";
}
