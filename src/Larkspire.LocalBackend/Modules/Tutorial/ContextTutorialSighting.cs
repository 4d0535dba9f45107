namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>When a context tutorial was first seen, and on which app version.</summary>
public sealed class ContextTutorialSighting
{
    public string Version { get; set; } = "";

    public long FirstSeenMs { get; set; }
}
