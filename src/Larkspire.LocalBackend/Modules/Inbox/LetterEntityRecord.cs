namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>A thing a stored letter speaks about: its kind and subkind by name, and the record it names.</summary>
public sealed class LetterEntityRecord
{
    /// <summary>The key of the entity in the letter's table; empty for the sender.</summary>
    public string Key { get; set; } = "";

    public string EntityType { get; set; } = LetterEntityTypes.System;

    public string EntitySubType { get; set; } = LetterEntityTypes.NoSubType;

    public string? EntityId { get; set; }

    public string? EntityName { get; set; }
}
