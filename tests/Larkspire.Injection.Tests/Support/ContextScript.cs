namespace Larkspire.Injection.Tests.Support;

/// <summary>What a scripted context does in each overridable step.</summary>
public sealed class ContextScript
{
    public Journal Journal { get; init; } = new();

    public Action<Context>? Core { get; init; }

    public Action<Context>? Map { get; init; }

    public Action<Context>? Launch { get; init; }

    public Action<Context>? Remove { get; init; }
}
