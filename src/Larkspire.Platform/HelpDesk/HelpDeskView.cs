namespace Larkspire.Platform.HelpDesk;

/// <summary>A help-desk page the game asked to show: FAQs, a section, one article or the conversation.</summary>
public sealed record HelpDeskView(string Kind, string Id, IReadOnlyDictionary<string, object?> Config);
