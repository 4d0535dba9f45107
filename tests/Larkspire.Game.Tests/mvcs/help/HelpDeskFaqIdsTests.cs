/*
 * Checks the help desk's shipped questions against the game's own content. One test collects the
 * ids from the help buttons in the built game scene and in the loadable templates and looks each
 * up in the questions. The other checks the questions themselves, for both languages and for
 * unique ids.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.help.view;
using Larkspire.Engine;
using Larkspire.Platform.HelpDesk;

namespace Larkspire.Game.Tests.mvcs.help;

/// <summary>Every section and question a help button of the game's templates names is in the shipped questions.</summary>
public sealed class HelpDeskFaqIdsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EveryFaqAndSectionIdOfTheTemplatesIsInTheFile()
    {
        var faq = HelpDeskFaq.Read(HelpDeskFaq.ShippedPath);
        var scene = GameScene.BuildContent("game");
        var templates = Resources.LoadAll<SceneObject>(string.Empty);
        // Passing true includes inactive objects, so buttons on hidden panels are checked as well.
        var buttons = templates.Append(scene).SelectMany(root => root.GetComponentsInChildren<AbstractUIHelpshiftButton>(true)).ToList();

        var sections = buttons.OfType<UIHelpshiftFAQSectionButton>().Select(button => button.sectionId).ToList();
        // An alternative id is optional, so blank article ids are dropped. Section ids are not
        // filtered: a section button without an id fails the lookup.
        var articles = buttons.OfType<UIHelpshiftSingleFAQButton>()
            .SelectMany(button => new[] { button.faqId, button.alternativeFaqId })
            .Where(id => !string.IsNullOrWhiteSpace(id))
            .ToList();

        // Assert.All passes on an empty list, so without these two checks a search that found no
        // buttons would look like success.
        Assert.NotEmpty(sections);
        Assert.NotEmpty(articles);
        Assert.All(sections, id => Assert.True(faq.FindSection(id) is not null, $"no section \"{id}\" in the questions"));
        Assert.All(articles, id => Assert.True(faq.FindArticle(id) is not null, $"no question \"{id}\" in the questions"));
    }

    [Fact]
    public void EveryShippedTextHasItsEnglishAndGermanForm()
    {
        var faq = HelpDeskFaq.Read(HelpDeskFaq.ShippedPath);

        var texts = faq.Sections.SelectMany(section => section.Articles.SelectMany(article => new[] { article.Question, article.Answer }).Append(section.Title)).ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.True(text.ContainsKey("en") && text.ContainsKey("de"), string.Join(",", text.Values)));
        // Section and article ids go into one list, so a section may not share its id with an
        // article either. The comparison is ordinal, so ids differing in case count as different.
        var ids = faq.Sections.Select(section => section.Id).Concat(faq.Sections.SelectMany(section => section.Articles).Select(article => article.Id)).ToList();
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
    }
}
