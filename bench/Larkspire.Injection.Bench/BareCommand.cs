namespace Larkspire.Injection.Bench;

/// <summary>A command with nothing to inject that completes at once.</summary>
public sealed class BareCommand : Command
{
    public override void Execute()
    {
    }
}
