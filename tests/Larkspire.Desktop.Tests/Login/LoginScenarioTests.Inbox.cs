using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    /// <summary>A new guest whose inbox the developer action filled with letters of several kinds.</summary>
    internal void NameTheClubOfANewGuestWithSampleLetters() => NameTheClubOfANewGuest((game, me) =>
    {
        game.Backend.Host.Developer!.WriteSampleLetters(me.id!.ToString());
        game.Backend.Host.RunPending();
    }, developer: true);

    /// <summary>A new guest whose inbox the developer action filled with one letter of every type.</summary>
    internal void NameTheClubOfANewGuestWithFixtureLetters() => NameTheClubOfANewGuest((game, me) =>
    {
        game.Backend.Host.Developer!.WriteFixtureLetters(me.id!.ToString());
        game.Backend.Host.RunPending();
    }, developer: true);

    // The game's own contexts against the embedded backend, which keeps the read marks.
    [Fact]
    public void TheInboxOpensFromTheClubPagesCounterAndTheHeaderItsTabsFilterAndReadingLowersTheCounts()
    {
        NameTheClubOfANewGuestWithSampleLetters();
        ContextRun.Reset();
        LetterListView.ResetRemembered();
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        var letters = login.injectionBinder.GetInstance<ILetterModel>();
        RunUntil(game, () => letters.inbox is { Count: >= 9 }, "the sample letters");

        MenuLinkView? Link(string name) =>
            EngineObject.FindObjectsOfType<MenuLinkView>().FirstOrDefault(link => link.SceneObject.Name == name && link.SceneObject.ActiveInHierarchy);
        LetterListView? List() => EngineObject.FindObjectsOfType<LetterListView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy);
        LetterDetailView? Detail() => EngineObject.FindObjectsOfType<LetterDetailView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy);
        RunUntil(game, () => ClickedUntil(() => Link(HomeTiles.InboxLinkName), () => Opened(InboxTemplate.Path)), "the inbox from the club page's counter");
        RunUntil(game, () => Detail()?.Letter is { read: true }, "the first letter shown and read");
        var list = List()!;
        Assert.Equal("TransfersTab", LetterListView.lastSelectedTabName);
        Assert.Equal(LetterType.TransferOfferRecievedFromNpc, Detail()!.Letter!.letterType);
        var transfers = InboxTemplate.Tabs[0].Types ?? [];
        Assert.All(list.list?.Data ?? [], letter => Assert.Contains(letter.letterType, transfers));
        int Unread(int tab) => int.TryParse(list.unreadLetterLabels[tab].Text, out var count) ? count : 0;
        var clubUnread = Unread(2);
        Assert.True(clubUnread >= 2, $"{clubUnread} unread club letters");

        list.tabs[2].Set(true, true);
        RunUntil(game, () => Detail()?.Letter is { read: true } shown && InboxTemplate.Tabs[2].Types!.Contains(shown.letterType), "a club letter shown and read");
        Assert.Equal(clubUnread - 1, Unread(2));

        var gameContext = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        var menu = EngineObject.FindObjectOfType<MenuContentMediator>()!;
        RunUntil(game, () => !menu.isLocked, "the inbox's opening to finish");
        gameContext.injectionBinder.GetInstance<SwitchMenuBackSignal>().Dispatch(false);
        // Shown again, the home screen may sit in the menu host's scroll wrapper, so its counter's link is found by name.
        RunUntil(game, () => List() is null && Link(HomeTiles.InboxLinkName) is { SceneObject.ActiveInHierarchy: true }, "the home screen again");
        RunUntil(game, () => ClickedUntil(() => Link(HeaderTemplate.InboxButtonName), () => Opened(InboxTemplate.Path)), "the inbox from the header");
        RunUntil(game, () => List() is { } again && again.filter == again.tabs[2].GetComponent<com.quorvane.larkspire.mvcs.inbox.view.ui.filter.AbstractInboxFilter>(), "the club tab again");
        Assert.Equal(clubUnread - 1, Unread(2));
        Stop(game);
    }
}
