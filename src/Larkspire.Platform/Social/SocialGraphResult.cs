namespace Larkspire.Platform.Social;

/// <summary>A graph request's answer: an empty error text and the result entries, or an error text.</summary>
public sealed record SocialGraphResult(string Error, IReadOnlyDictionary<string, object?> Result);
