using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Configuration;

/// <summary>One loaded document, as parsed from its file, member order kept.</summary>
public sealed record ConfigurationDocument(DocumentKind Kind, string ShortCode, string FilePath, BackendData Content);
