namespace Larkspire.Platform.HelpDesk;

/// <summary>
/// What the help-desk stand-in shows, in the help desk's language: a title and its entries (a heading and a text
/// each); the conversation page has no entries and asks for a message.
/// </summary>
public sealed record HelpDeskPage(string Kind, string Title, IReadOnlyList<HelpDeskPageEntry> Entries)
{
    public bool IsConversation => Kind == "conversation";
}
