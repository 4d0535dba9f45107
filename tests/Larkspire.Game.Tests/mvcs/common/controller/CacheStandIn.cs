using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>The reload's first step, noted in the journal.</summary>
public sealed class CacheStandIn : Command
{
    [Inject]
    public List<string> journal { get; set; } = null!;

    public override void Execute() => journal.Add("cache information");
}
