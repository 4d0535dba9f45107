namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>The context tutorials an account has seen, by tutorial id.</summary>
public sealed class ContextTutorialHistoryRecord
{
    public Dictionary<string, ContextTutorialSighting> Seen { get; set; } = new(StringComparer.Ordinal);
}
