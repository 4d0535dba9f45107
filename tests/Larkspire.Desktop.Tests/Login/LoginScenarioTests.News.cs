/*
 * Checks the two ways to the news centre: from the header through the game menu, and by a tap on
 * the news panel of the home screen. Both tests name a guest's club, start again and expect the
 * same three backend articles in the same order. OpenNewsCentre walks the first way and returns
 * the view once an article is shown, whereas the panel's test uses the link on the panel itself.
 */
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.gameMenu.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.ingameNews.view;
using com.quorvane.larkspire.mvcs.ingameNews.view.ui.renderer;
using com.quorvane.larkspire.mvcs.newsCenter.view;
using com.quorvane.larkspire.mvcs.newsCenter.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The news centre, reached from the header's menu button, showing the backend's articles newest first.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void TheGameMenuOpensTheNewsCentreWithTheBackendsArticlesNewestFirstAndTheNewestShown()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");

        var news = OpenNewsCentre(game);

        // Components are returned in the order of the hierarchy, so the comparison covers the
        // order of the rows as well as their texts.
        var headlines = news.GetComponentsInChildren<IngameNewsHeadlineRenderer>().Select(row => row._headline!.Text).ToList();
        Assert.Equal(["Young talents on the rise", "Cup fever in the city", "Welcome to the new season"], headlines);
        Assert.Equal("Young talents on the rise", news.contentRenderer!._headline!.Text);
        Assert.StartsWith("Scouts report a strong year", news.contentRenderer._body!.Text, StringComparison.Ordinal);
        // The article shown must be the very object at the head of the list, not just one with the
        // same text.
        Assert.Same(news.lastSelectedNews, news.list!.Data![0]);
        Stop(game);
    }

    [Fact]
    public void TheHomePanelAtopTheNotificationsShowsTodayAndTheNewestArticlesAndATapOpensTheNewsCentre()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var panel = HomeScreen()!.GetComponentInChildren<IngameNewsListView>(true)!;
        // The rows are added after the panel exists; waiting for all three keeps the headline
        // comparison below from reading a half-filled table.
        RunUntil(game, () => panel.myTable!.Transform.ChildCount == 3, "the panel's articles");

        var column = panel.SceneObject.Transform.Parent!;
        // Sibling index 0 makes the panel the first child of the notifications column, which puts
        // it above the others.
        Assert.Equal((HomeTemplate.NotificationsName, 0), (column.SceneObject.Name, panel.SceneObject.Transform.GetSiblingIndex()));
        Assert.Equal(IngameNewsListView.GetCurrentDateString(), panel.todayDate!.Text);
        // The part of the date before the first space has to be an English weekday, whatever day
        // the test runs on.
        Assert.Contains(panel.todayDate.Text.Split(' ')[0], new[] { "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday", "Sunday" });
        Assert.Equal(["Young talents on the rise", "Cup fever in the city", "Welcome to the new season"],
            panel.GetComponentsInChildren<IngameNewsListElementRenderer>().Select(row => row.headline!.Text));

        RunUntil(game, () => ClickedUntil(() => panel.GetComponent<MenuLinkView>(), () => Opened(NewsCenterTemplate.Path)), "the news centre");
        Stop(game);
    }

    /// <summary>The header's menu button opens the game menu, whose row opens the news centre; it waits for the first article shown.</summary>
    private static NewsCenterListView OpenNewsCentre(GameHost game)
    {
        var header = EngineObject.FindObjectOfType<HeaderView>()!;
        RunUntil(game, () => ClickedUntil(() => header.menuButton!.GetComponent<MenuLinkView>(), () => Opened(GameMenuTemplate.Path)), "the game menu");
        // The row is searched by its path on each poll, because the menu's content may not be
        // there yet; until then the lookup yields null and the wait goes on.
        RunUntil(game, () => ClickedUntil(() => SceneObject.Find(GameMenuPath + "/Content/" + GameMenuTemplate.NewsName)?.GetComponent<MenuLinkView>(),
            () => Opened(NewsCenterTemplate.Path)), "the news centre");
        // The view alone is not enough: callers read the selected article, which is set once the
        // list has arrived.
        RunUntil(game, () => EngineObject.FindObjectOfType<NewsCenterListView>() is { lastSelectedNews: not null }, "the first article shown");
        return EngineObject.FindObjectOfType<NewsCenterListView>()!;
    }
}
