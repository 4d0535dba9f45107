namespace Larkspire.Platform.Common;

/// <summary>A checkbox of a prompt.</summary>
public sealed record PromptOption(string Name, bool CheckedByDefault);
