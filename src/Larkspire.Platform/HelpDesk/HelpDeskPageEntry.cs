/*
 * Pairs a heading, empty on single-text pages, with its text.
 */
namespace Larkspire.Platform.HelpDesk;

public sealed record HelpDeskPageEntry(string Heading, string Text);
