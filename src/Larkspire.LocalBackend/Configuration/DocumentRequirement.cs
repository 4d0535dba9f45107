namespace Larkspire.LocalBackend.Configuration;

/// <summary>A document a module needs, with the minimal schema the client's readers rely on.</summary>
public sealed record DocumentRequirement(string Module, DocumentKind Kind, string ShortCode, DocumentSchema Schema);
