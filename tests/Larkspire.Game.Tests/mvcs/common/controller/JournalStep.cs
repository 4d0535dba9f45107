using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A step that notes that its turn came.</summary>
public sealed class JournalStep : Command
{
    [Inject]
    public List<string> journal { get; set; } = null!;

    public override void Execute() => journal.Add("next step");
}
