using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>The failure command of a test sequence: notes each failure in the journal.</summary>
public sealed class FailureJournalStep : Command
{
    [Inject]
    public List<string> journal { get; set; } = null!;

    public override void Execute() => journal.Add("sequence failed");
}
