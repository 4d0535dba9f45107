/*
 * Answers the news request with all authored articles, in catalogue order. Register ties the
 * catalogue's check and the event to this module; GetIngameNews then takes the typed catalogue
 * from the request's configuration and Wire shapes each article for the client.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.News;

/// <summary>The in-game news: the authored articles, the same for every signed-in manager.</summary>
public sealed class NewsModule : IBackendModule
{
    private static readonly CatalogueReader<NewsCatalogue> Catalogues = new(NewsCatalogue.Name, NewsCatalogue.Read);

    public string Name => "News";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        // Problem runs the same Read as the reader above, so a document that passes here also
        // reads later.
        registry.Catalogue(NewsCatalogue.Name, new DocumentSchema().Whole(NewsCatalogue.Problem));
        registry.Event("getIngameNews", GetIngameNews);
    }

    private static void GetIngameNews(RequestContext context)
    {
        // Only a signed-in manager is answered: reading the caller refuses anyone else.
        _ = context.PlayerId;
        var articles = Catalogues.Require(context.Configuration).Articles;
        context.ScriptData.AddObjectList("ingameNews", articles.Select(article => (BackendData?)Wire(article)));
    }

    /// <summary>
    /// The id goes out wrapped as {"$oid": id}, the time as a Unix ms number.
    /// </summary>
    private static RequestData Wire(NewsArticle article) =>
        new RequestData()
            .AddObject("_id", new RequestData().AddString("$oid", article.Id))
            .AddObject("header", article.Header)
            .AddObject("body", article.Body)
            .AddNumber("creationTimeStamp", article.PublishedMs);
}
