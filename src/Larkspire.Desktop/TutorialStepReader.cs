using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.livematch;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.overlay.view.intro;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.newspaper;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Plays the first tutorial or context help steps as a player does, a second after each one shows: closes a tutorial's
/// newspaper page (which counts as one step), presses the bubble's continue
/// button, closes the introduction overlay, or does what a step without a continue button asks (taps the home
/// screen's match tile, drops the list's first player on the pitch, swipes over the cover, taps the named button, turns the live match pages), so
/// that a run shows a later step (for screenshots). Done once the step after the last one played has shown for a second.
/// </summary>
internal sealed class TutorialStepReader(int steps)
{
    private const int SettleFrames = 30;
    private object? shown;
    private object? actedOn;
    private int seen;
    private int read;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done)
        {
            return;
        }

        var guided = EngineObject.FindObjectOfType<TutorialStepView>()?.tsHandler;
        var help = EngineObject.FindObjectOfType<ContextTutorialStepView>()?.tsHandler;
        var overlay = EngineObject.FindObjectOfType<IntroductionOverlayView>();
        var step = guided is { Bubble.SceneObject.ActiveInHierarchy: true } ? guided.Data : null;
        var helpStep = step is null && help is { Bubble.SceneObject.ActiveInHierarchy: true } ? help.Data : null;
        var bubble = step is not null ? guided!.Bubble : helpStep is not null ? help!.Bubble : null;
        // A page stands over everything and holds its tutorial's first step back until it is closed.
        var page = EngineObject.FindObjectsOfType<UINewspaper>().FirstOrDefault(news => news.SceneObject.ActiveInHierarchy && news.Data is not null);
        object? current = (object?)page?.Data ?? (object?)step ?? (object?)helpStep ?? overlay?.Parameter?.OverlayDataVO;
        if (current is null || current != shown)
        {
            shown = current;
            seen = 0;
            return;
        }

        if (++seen != SettleFrames)
        {
            return;
        }

        // A tap the screen stack dropped (a screen still sliding in), or a continue or close the step display let go
        // by on a slow frame, leaves the step showing: it is done again rather than counted as read.
        if (ReferenceEquals(current, actedOn))
        {
            Perform(page, bubble, overlay, step);
            seen = 0;
            return;
        }

        if (read >= steps)
        {
            Done = true;
            return;
        }

        // Not there yet (the screen still fills): tried again a second later.
        seen = 0;
        if (Perform(page, bubble, overlay, step))
        {
            actedOn = current;
            read++;
        }
    }

    // Closes the page or the introduction overlay, presses the bubble's continue button, or does what the step asks.
    private static bool Perform(UINewspaper? page, UITutorialStep? bubble, IntroductionOverlayView? overlay, TutorialStepVO? step)
    {
        if (page is not null)
        {
            // The page's only button: continue, or collect when it pays a reward.
            page.OnClose();
            return true;
        }

        if (bubble is null)
        {
            overlay?.OnCloseClick();
            return overlay is not null;
        }

        // The live match pages step offers its continue button only as the way out when no match is previewed: a
        // player turns the pages when they show.
        if (step?.observerConfiguration?.observerName == "LiveMatchPreviewStateObserver" && Act(step))
        {
            return true;
        }

        if (bubble.IsContinueOffered)
        {
            bubble.OnClick();
            return true;
        }

        return step is not null && Act(step);
    }

    // What a step without a continue button waits for, done as a tap or a drop would do it.
    private static bool Act(TutorialStepVO step)
    {
        switch (step.observerConfiguration?.observerName)
        {
            case "ChangeMenuContentObserver" or "StartLeagueMatchObserver":
                // The match tile: the coming match's overview, or its live screen once the match shows as live.
                if (EngineObject.FindObjectsOfType<NextMatchView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy)?.GetComponent<MenuLinkView>() is { } overview)
                {
                    overview.Click();
                    return true;
                }

                var live = EngineObject.FindObjectsOfType<LiveMatchLinkView>().FirstOrDefault(view => view.SceneObject.ActiveInHierarchy);
                live?.OnClick();
                return live is not null;
            case "AddedFieldPlayerToLineupObserver":
                var pitch = EngineObject.FindObjectOfType<LineupSlotsView>();
                var row = EngineObject.FindObjectOfType<FieldPlayerListView>()?.GetComponentInChildren<UIFieldPlayerDragNDrop>();
                if (pitch is not { Data: not null, uiSlots.Length: > 0 } || row?.FieldPlayer is not { } player)
                {
                    return false;
                }

                var dropped = new SceneObject("Dropped");
                dropped.Transform.SetParent(pitch.uiSlots[0].Transform, false);
                pitch.OnDropElement(player, dropped, pitch.uiSlots[0]);
                return true;
            case "ScreenSwipedObserver":
                // A swipe over the cover, an eighth of the screen's width the way the step asks, in two moves.
                if (EngineObject.FindObjectOfType<TutorialStepView>()?.cover is not { dragScrollView: not null } cover)
                {
                    return false;
                }

                var length = Screen.Width / 8f;
                var move = (step.observerConfiguration?.configuration.GetValueOrDefault("direction") as string) switch
                {
                    "Right" => new Vector2(length, 0),
                    "Up" => new Vector2(0, length),
                    "Down" => new Vector2(0, -length),
                    _ => new Vector2(-length, 0),
                };
                UiMessages.SendPress(cover.SceneObject, true);
                UiMessages.SendDragStart(cover.SceneObject);
                UiMessages.SendDrag(cover.SceneObject, move / 2);
                UiMessages.SendDrag(cover.SceneObject, move / 2);
                UiMessages.SendDragEnd(cover.SceneObject);
                UiMessages.SendPress(cover.SceneObject, false);
                // The messages carry no pointer for the scroll view to follow: its pages turn as the swipe would
                // have turned them, one page on.
                var pages = cover.dragScrollView.ScrollView?.GetComponentsInChildren<UiCenterOnChild>(false).FirstOrDefault();
                pages?.Step(move.X < 0 || move.Y > 0 ? 1 : -1);
                return true;
            case "ButtonClickedObserver":
                var name = step.observerConfiguration?.configuration.GetValueOrDefault("buttonName") as string;
                var button = EngineObject.FindObjectsOfType<UiButton>().FirstOrDefault(each => each.SceneObject.ActiveInHierarchy && each.SceneObject.Name == name);
                UiMessages.SendClick(button?.SceneObject);
                return button is not null;
            case "LiveMatchPreviewStateObserver":
                // The live match screen's pages, turned one page towards the asked one as a swipe or the wheel
                // turns them; not yet shown (the coming match still loads): tried again later.
                var wanted = step.observerConfiguration?.configuration.GetValueOrDefault("requiredGameObjectName") as string;
                var pager = EngineObject.FindObjectOfType<LiveMatchBootstrap>()?.SceneObject.GetComponentsInChildren<UiCenterOnChild>(false).FirstOrDefault();
                if (pager?.Transform.Find(wanted ?? string.Empty) is not { SceneObject.ActiveInHierarchy: true } target)
                {
                    return false;
                }

                var at = pager.CenteredObject is { } centred ? centred.Transform.GetSiblingIndex() : 0;
                pager.Step(target.GetSiblingIndex() >= at ? 1 : -1);
                return true;
            default:
                return false;
        }
    }
}
