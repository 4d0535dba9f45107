/*
 * Holds one question and its answer, each keyed by language code.
 */
namespace Larkspire.Platform.HelpDesk;

public sealed record HelpDeskFaqArticle(string Id, IReadOnlyDictionary<string, string> Question, IReadOnlyDictionary<string, string> Answer);
