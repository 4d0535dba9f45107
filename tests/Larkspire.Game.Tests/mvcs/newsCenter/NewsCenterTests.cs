/*
 * Puts the real news centre screen into a test scene and checks its sorting, its selection and the
 * texts of its article pane. Open builds the screen from its template, replaces the bootstrap by a
 * mediator wired to this class's model and signal, and runs frames until rows and texts are in
 * place. News reaches the view either from the model, when it is added before Open, or later
 * through the update signal. The language is German throughout, so an expected text ending in "
 * de" proves that the chosen language was used.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.newsCenter;
using com.quorvane.larkspire.mvcs.newsCenter.view;
using com.quorvane.larkspire.mvcs.newsCenter.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.newsCenter;

/// <summary>The news centre's list and article pane over the model and its update signal.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class NewsCenterTests : LocalizationFixture
{
    private readonly DialogScene scene = new();
    private readonly BaseModel<IngameNewsVO> model = new();
    private readonly IngameNewsUpdatedSignal updated = new();

    public NewsCenterTests() => Localization.language = "German";

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ArticlesOfOnePublicationTimeCompareEqualAndTheNewestComesFirst()
    {
        var (old, same, other) = (News("a", 1), News("b", 5), News("c", 5));

        Assert.Equal(0, IngameNewsNewestFirst.Instance.Compare(same, other));
        // Articles "b" and "c" share the stamp 5 and keep their order from the input, so equal
        // articles do not swap places between updates.
        Assert.Equal(["b", "c", "a"], IngameNewsNewestFirst.Sort([old, same, other]).Select(n => n.header!["English"]));
    }

    [Fact]
    public void AnEmptyCentreShowsNoArticleUntilTheFirstUpdateThenSelectsTheNewestOnceAndKeepsTheSelection()
    {
        var view = Open();
        Assert.Null(view.lastSelectedNews);
        Assert.Equal(string.Empty, view.contentRenderer!._headline!.Text);

        var newest = News("new", 20);
        updated.Dispatch([News("old", 10), newest]);
        scene.Scene.Host.RunFrames(3);
        Assert.Same(newest, view.lastSelectedNews);
        Assert.Equal("new de", view.contentRenderer._headline.Text);

        // Rows are found by their English header because that is the plain name given to News,
        // whatever language is on display.
        var older = view.GetComponentsInChildren<IngameNewsHeadlineRenderer>().Single(row => row.Data?.header!["English"] == "old");
        view.OnLetterSelect(older.SceneObject);
        // The update brings a newer article and a fresh object for the old one. The pane has to
        // stay on the player's choice and not jump to "newer de".
        updated.Dispatch([News("old", 10), newest, News("newer", 30)]);
        scene.Scene.Host.RunFrames(3);
        Assert.Equal("old de", view.contentRenderer._headline.Text);
    }

    [Fact]
    public void TheArticleShowsEnglishWhereTheLanguageIsMissingAndItsLocalDateAndTime()
    {
        var article = new IngameNewsVO
        {
            id = ObjectId.FromString("6c0a00000000000000000009"),
            header = new Dictionary<string, string> { ["English"] = "Only English" },
            body = new Dictionary<string, string> { ["Polish"] = "tylko" },
            creationTimeStamp = 1_774_029_600_000L,
            updateTimeStamp = 1,
        };
        model.Add(article);

        var view = Open();
        scene.Scene.Host.RunFrames(3);

        Assert.Equal(("Only English", "tylko"), (view.contentRenderer!._headline!.Text, view.contentRenderer._body!.Text));
        // The expected text is computed with the same local conversion, so the check holds in
        // whatever time zone the tests run.
        Assert.Equal(DateFormatter.Format(DeviceTime.ToLocal(article.creationTimeStamp)), view.contentRenderer._date!.Text);
    }

    private NewsCenterListView Open()
    {
        var screen = NewsCenterTemplate.Build(DialogScene.Atlas);
        // The bootstrap is removed before the screen joins the scene, as this method supplies the
        // mediator and its dependencies itself.
        EngineObject.Destroy(screen.GetComponent<NewsCenterBootstrap>()!);
        screen.Transform.SetParent(scene.Scene.Root.Transform, false);
        var view = screen.GetComponentInChildren<NewsCenterListView>()!;
        var mediator = view.SceneObject.AddComponent<NewsCenterListMediator>();
        mediator.view = view;
        mediator.model = model;
        mediator.updatedSignal = updated;
        scene.Scene.Frame();
        // By now the fields are set and one frame has passed; the frames after it let the list
        // build its rows.
        mediator.OnRegister();
        scene.Scene.Host.RunFrames(2);
        return view;
    }

    private static IngameNewsVO News(string headline, long stamp) => new()
    {
        id = ObjectId.Random(stamp),
        header = new Dictionary<string, string> { ["English"] = headline, ["German"] = headline + " de" },
        body = new Dictionary<string, string> { ["English"] = "body" },
        creationTimeStamp = stamp,
        updateTimeStamp = 1,
    };
}
