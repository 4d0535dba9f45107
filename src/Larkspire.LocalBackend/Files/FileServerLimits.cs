namespace Larkspire.LocalBackend.Files;

/// <summary>How much the file server gives one client: connections at once, and how long a head or a write may take.</summary>
public sealed record FileServerLimits
{
    public static readonly FileServerLimits Default = new();

    /// <summary>Connections served at once; beyond them a client is answered 503 and closed.</summary>
    public int MaxConnections { get; init; } = 16;

    /// <summary>The whole request head must arrive within this, or the connection is closed.</summary>
    public TimeSpan HeadTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Each write of the answer must go out within this, so a client that stops reading frees its slot.</summary>
    public TimeSpan WriteTimeout { get; init; } = TimeSpan.FromSeconds(30);
}
