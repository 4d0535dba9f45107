using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.News;

/// <summary>One authored article: its texts by language name and its publication time (Unix ms).</summary>
public sealed record NewsArticle(string Id, BackendData Header, BackendData Body, long PublishedMs);
