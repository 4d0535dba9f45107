/*
 * Groups articles under a title that is keyed by language code.
 */
namespace Larkspire.Platform.HelpDesk;

public sealed record HelpDeskFaqSection(string Id, IReadOnlyDictionary<string, string> Title, IReadOnlyList<HelpDeskFaqArticle> Articles);
