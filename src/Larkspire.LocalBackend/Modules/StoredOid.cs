using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules;

/// <summary>An object id as the wire writes it, {"$oid": "..."}, so stored documents keep the wire's keys.</summary>
public sealed record StoredOid([property: JsonPropertyName("$oid")] string Oid);
