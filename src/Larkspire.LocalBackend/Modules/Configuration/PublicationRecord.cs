namespace Larkspire.LocalBackend.Modules.Configuration;

/// <summary>When the served configuration was last published, and the content hash it was published with.</summary>
public sealed class PublicationRecord
{
    public string ContentHash { get; set; } = "";

    public long LastPublishedMs { get; set; }
}
