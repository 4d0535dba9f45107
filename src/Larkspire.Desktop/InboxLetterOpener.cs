/*
 * Walks the inbox one tap at a time until a letter of the requested type is on show, then logs
 * what it displays. Step keeps no record of its stage: each call works it out again from the live
 * views, so a tap that did not take is simply tried again. The three taps share one throttle,
 * Every, and Done ends the work after a single report.
 */
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inbox.view.ui.filter;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Reads the newest letter of one type as a player reaches it: taps the header's inbox button on the home screen,
/// the tab that lists the type, then the letter's row; once the letter has shown a while, logs its body key, its
/// buttons and whatever of the screen lies under the header, for screenshots of single letters.
/// </summary>
public sealed class InboxLetterOpener(LetterType type)
{
    public const string ShownText = "The inbox letter shows";
    public const string UnderHeaderText = "Under the header";
    private const int SettleFrames = 60;
    private const int RetryFrames = 30;
    private int homeSeen;
    private int shownFrames;
    private int waited;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<HeaderView>() is not { } header)
        {
            return;
        }

        var list = EngineObject.FindObjectsOfType<LetterListView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy && view.isStarted);
        if (list is null)
        {
            // Every comes last so that its counter moves only when a tap is due; the first tap
            // falls on the 61st call that finds the home screen.
            if (EngineObject.FindObjectOfType<HomeBootstrap>() is not null && ++homeSeen > SettleFrames && Every())
            {
                EngineObject.FindObjectsOfType<MenuLinkView>().FirstOrDefault(link => link.SceneObject.Name == HeaderTemplate.InboxButtonName && link.SceneObject.ActiveInHierarchy)?.Click();
            }

            return;
        }

        var detail = EngineObject.FindObjectsOfType<LetterDetailView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy);
        // A tab without Types matches nothing, and a type that no tab lists gives -1, which
        // selects the last tab.
        var tab = Array.FindIndex(InboxTemplate.Tabs, each => each.Types?.Contains(type) ?? false);
        tab = tab < 0 ? InboxTemplate.Tabs.Length - 1 : tab;
        if (tab >= list.tabs.Count)
        {
            return;
        }

        var toggle = list.tabs[tab];
        // The list's current filter tells which tab is active, so the tab is tapped until its own
        // filter is in place.
        if (list.filter != toggle.GetComponent<AbstractInboxFilter>())
        {
            if (Every())
            {
                ((IUiClickHandler)toggle).OnClick();
            }

            return;
        }

        // With no detail view or no letter the left side is null, which also differs from the
        // type. Only the type is compared, so a letter of that type already on show is accepted
        // even if it is not the newest.
        if (detail?.Letter?.letterType != type)
        {
            shownFrames = 0;
            // Rows refill at any frame: the row is looked up on the frame it is tapped.
            var row = list.GetComponentsInChildren<DynamicColumRenderer<LetterVO>>()
                .Where(each => each.Data?.letterType == type && each.SceneObject.ActiveInHierarchy)
                .OrderByDescending(each => each.Data!.sendDate)
                .FirstOrDefault();
            if (row is not null && Every())
            {
                if (row.GetComponentInChildren<UiToggle>(true) is IUiClickHandler tap)
                {
                    tap.OnClick();
                }
            }

            return;
        }

        if (++shownFrames < SettleFrames)
        {
            return;
        }

        Done = true;
        // Labels inside a button are left out here because the buttons are listed separately
        // below.
        var body = detail.GetComponentsInChildren<UIExtendedLocalize>()
            .Where(each => each.SceneObject.ActiveInHierarchy && each.GetComponentInParent<UiButton>() is null && !string.IsNullOrEmpty(each.Key))
            .Select(each => each.Key).ToList();
        var buttons = detail.GetComponentsInChildren<UiButton>()
            .Where(button => button.SceneObject.ActiveInHierarchy && button.GetComponentInChildren<UIExtendedLocalize>() is { Key.Length: > 0 })
            .Select(button => button.GetComponentInChildren<UIExtendedLocalize>()!.Key + (button.IsEnabled ? "" : " (disabled)")).ToList();
        Log.Info($"{ShownText}: {type}; body {string.Join(", ", body)}; buttons {string.Join(", ", buttons)}");
        if (HeaderClearance.Screen(header, InboxTemplate.Path) is { } screen)
        {
            foreach (var misplaced in HeaderClearance.Misplaced(screen, header))
            {
                Log.Info($"{UnderHeaderText}: {misplaced}");
            }
        }
    }

    /// <summary>
    /// True on the 1st, 31st, 61st call and so on, which leaves a tap 30 calls to take effect
    /// before the next.
    /// </summary>
    private bool Every() => ++waited % RetryFrames == 1;
}
