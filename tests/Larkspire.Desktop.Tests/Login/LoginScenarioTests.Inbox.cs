/*
 * Checks how the inbox is reached, filtered and marked read, and how a letter's button leads on to
 * another screen. A developer-mode run first names the guest's club and writes the letters into
 * the backend; ContextRun.Reset and LetterListView.ResetRemembered then come before a second
 * start, which logs in as the same guest. The local functions Link, List, Detail and Button look
 * the views up anew at each call and accept active ones, so a condition can be polled while
 * screens are being replaced.
 */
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
        // Developer is nullable, so this access relies on the developer: true passed below.
        // RunPending follows to let the host work off what is queued before the run ends.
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
        // The last selected tab is static and outlives a run; one left over from an earlier test
        // could open the inbox on another tab than the TransfersTab expected below.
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
        // A label whose text is not a number, such as an empty one, counts as 0 unread letters.
        int Unread(int tab) => int.TryParse(list.unreadLetterLabels[tab].Text, out var count) ? count : 0;
        var clubUnread = Unread(2);
        // Two are the least that work here: after one letter is read the label must still show a
        // number, as 0 could not be told from a label without one.
        Assert.True(clubUnread >= 2, $"{clubUnread} unread club letters");

        list.tabs[2].Set(true, true);
        RunUntil(game, () => Detail()?.Letter is { read: true } shown && InboxTemplate.Tabs[2].Types!.Contains(shown.letterType), "a club letter shown and read");
        // Selecting the tab shows one letter and marks it read without a tap on a row, so the
        // count falls by exactly one: 3 unread letters become 2.
        Assert.Equal(clubUnread - 1, Unread(2));

        var gameContext = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        var menu = EngineObject.FindObjectOfType<MenuContentMediator>()!;
        // The back signal below is dispatched once and not repeated, so the menu must be unlocked
        // before it is sent.
        RunUntil(game, () => !menu.isLocked, "the inbox's opening to finish");
        gameContext.injectionBinder.GetInstance<SwitchMenuBackSignal>().Dispatch(false);
        // Shown again, the home screen may sit in the menu host's scroll wrapper, so its counter's link is found by name.
        RunUntil(game, () => List() is null && Link(HomeTiles.InboxLinkName) is { SceneObject.ActiveInHierarchy: true }, "the home screen again");
        RunUntil(game, () => ClickedUntil(() => Link(HeaderTemplate.InboxButtonName), () => Opened(InboxTemplate.Path)), "the inbox from the header");
        // The reopened inbox must come back on the club tab that was left, not on the transfers
        // tab of a first opening; the active filter is compared with the component on that tab.
        RunUntil(game, () => List() is { } again && again.filter == again.tabs[2].GetComponent<com.quorvane.larkspire.mvcs.inbox.view.ui.filter.AbstractInboxFilter>(), "the club tab again");
        // An unchanged count shows that the read mark held and that reopening the tab did not mark
        // a further letter.
        Assert.Equal(clubUnread - 1, Unread(2));
        Stop(game);
    }

    // The buttons act through the screen's own signals: the offer reopens the negotiation, the shop letter the shop.
    [Fact]
    public void AnOfferLettersButtonOpensItsNegotiationAndTheShopLettersButtonTheShop()
    {
        // The machine may be busy: each step waits on its condition, generously.
        var patience = TimeSpan.FromSeconds(90);
        NameTheClubOfANewGuestWithFixtureLetters();
        ContextRun.Reset();
        LetterListView.ResetRemembered();
        using var game = Start();
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen", patience);

        MenuLinkView? Link(string name) =>
            EngineObject.FindObjectsOfType<MenuLinkView>().FirstOrDefault(link => link.SceneObject.Name == name && link.SceneObject.ActiveInHierarchy);
        // Besides being active the list must have started, since this test taps its tabs and rows
        // directly.
        LetterListView? List() => EngineObject.FindObjectsOfType<LetterListView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy && view.isStarted);
        LetterDetailView? Detail() => EngineObject.FindObjectsOfType<LetterDetailView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy);
        // Buttons are told apart by the localization key of their label, and hidden or disabled
        // ones are passed over. Without an open letter the result is null, so the function can be
        // polled at any time.
        Larkspire.Ui.UiButton? Button(string key) => Detail()?.GetComponentsInChildren<Larkspire.Ui.UiButton>()
            .FirstOrDefault(button => button.SceneObject.ActiveInHierarchy && button.IsEnabled
                && button.GetComponentInChildren<com.quorvane.larkspire.util.ngui.UIExtendedLocalize>()?.Key == key);
        RunUntil(game, () => ClickedUntil(() => Link(HeaderTemplate.InboxButtonName), () => Opened(InboxTemplate.Path)), "the inbox from the header", patience);
        // Nothing is tapped to select a letter here: the transfer offer has to be the one the
        // inbox shows on opening.
        RunUntil(game, () => Detail()?.Letter is { letterType: LetterType.TransferOfferRecieved } && Button("screen_negotiation_button_abort") is not null
            && Button("letter_inbox_action_transfer_offer_recieved") is not null, "the transfer offer with its two buttons", patience);
        var gameContext = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        var menu = EngineObject.FindObjectOfType<MenuContentMediator>()!;
        // A tap while the screens still change is dropped by the transition: it is repeated until the screen opens.
        bool Tapped(string key, string screen)
        {
            // Looking for the screen before tapping ends the wait on the first frame it is open
            // and keeps a further tap from reaching it.
            if (Opened(screen))
            {
                return true;
            }

            // Called on each poll, this taps on every 30th frame at most, for example on frames
            // 30, 60 and 90, which gives a tap time to take effect before the next. A button that
            // is missing on such a frame is skipped and tried again later.
            if (!menu.isLocked && EngineTime.FrameCount % 30 == 0)
            {
                Button(key)?.OnClick.Execute();
            }

            return false;
        }

        RunUntil(game, () => Tapped("letter_inbox_action_transfer_offer_recieved", com.quorvane.larkspire.mvcs.transfer.view.FieldPlayerDetailTemplate.Path),
            "the player detail screen of the offer", patience);
        RunUntil(game, () => !menu.isLocked, "the detail screen's opening to finish", patience);
        gameContext.injectionBinder.GetInstance<SwitchMenuBackSignal>().Dispatch(false);
        RunUntil(game, () => List() is not null, "the inbox again", patience);
        // The tab's position comes from the template, whose order list.tabs shares. FindIndex
        // gives -1 if no tab lists the letter type, and indexing list.tabs with it below would
        // then throw.
        var rewards = Array.FindIndex(InboxTemplate.Tabs, tab => tab.Types?.Contains(LetterType.ShopToRemoveAds) ?? false);
        // The wait works in small steps across frames, because the tab and the row cannot both be
        // tapped on one frame. If the tab is not selected on frame 60, it is tapped there; on
        // frame 90 the row is looked for and tapped; a later frame then finds the letter shown.
        // From then on no more taps are made, and the wait lasts until the button is there too.
        RunUntil(game, () =>
        {
            if (Detail()?.Letter is { letterType: LetterType.ShopToRemoveAds })
            {
                return Button("letter_inbox_action_shop_to_remove_ads") is not null;
            }

            // The rows refill at any frame: the tab and the row are looked up on the frame they are tapped.
            if (EngineTime.FrameCount % 30 == 0 && List() is { } list)
            {
                if (!list.tabs[rewards].Value)
                {
                    ((Larkspire.Ui.IUiClickHandler)list.tabs[rewards]).OnClick();
                }
                else if (list.GetComponentsInChildren<com.quorvane.larkspire.mvcs.game.view.ui.renderer.DynamicColumRenderer<LetterVO>>()
                    .FirstOrDefault(row => row.Data?.letterType == LetterType.ShopToRemoveAds && row.SceneObject.ActiveInHierarchy)
                    ?.GetComponentInChildren<Larkspire.Ui.UiToggle>(true) is Larkspire.Ui.IUiClickHandler row)
                {
                    row.OnClick();
                }
            }

            return false;
        }, "the shop letter with its button", patience);
        RunUntil(game, () => Tapped("letter_inbox_action_shop_to_remove_ads", com.quorvane.larkspire.mvcs.shop.controller.OpenShopCommand.MainShopPath), "the shop from the letter", patience);
        Stop(game);
    }
}
