/*
 * Serves requests to open a screen, go back or return to the root, one at a time. OnSwitchMenu and
 * the back methods check the lock, set it and run the leaving screen's hook; Show, Return or
 * Unwind then updates currentContent and hands the screen to the view. The view reports back
 * through OnContentChangeStarted and OnContentChangeFinished, and the latter releases the lock,
 * serves a forced return that had to wait and then takes one queued request. A hook that defers
 * its callback therefore keeps the lock until it continues.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// The one road of every screen change: the screen history, the queue of requests that came while a change ran or a
/// blocking screen showed, the transition lock and the quit question at the root screen.
/// </summary>
public class MenuContentMediator : Mediator
{
    [Inject]
    public MenuContentView view { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuBackSignal switchMenuBackSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuBackAsFarAsPossibleSignal switchMenuBackAsFarAsPossibleSignal { get; set; } = null!;

    [Inject]
    public MenuChangeStartedSignal menuChangStartedSignal { get; set; } = null!;

    [Inject]
    public MenuChangeFinishedSignal menuChangFinishedSignal { get; set; } = null!;

    [Inject]
    public QuitGameSignal quitGameSignal { get; set; } = null!;

    /// <summary>
    /// The history, with the newest screen on top. A request without addToStack is shown but not
    /// kept here, so the top can differ from currentContent.
    /// </summary>
    public Stack<ContentChangeData> contentStack { get; private set; } = new();

    public Queue<ContentChangeData> contentQueue { get; private set; } = new();

    public ContentChangeData? currentContent { get; private set; }

    /// <summary>
    /// Set before a leaving hook runs and cleared in OnContentChangeFinished; requests that arrive
    /// between the two are queued, remembered or dropped.
    /// </summary>
    public bool isLocked { get; private set; }

    /// <summary>
    /// Holds the latest request made before the view has started; a newer one replaces it.
    /// </summary>
    public ContentChangeData? pendingContent { get; private set; }

    public bool exitDialogVisible { get; private set; }

    // A forced return asked for while a change runs (the club creation answered before its screen finished opening)
    // is kept for the change's end; dropped, it would leave the blocking screen up with the home screen queued for ever.
    private bool forcedReturnPending;

    public override void OnRegister()
    {
        contentStack = new Stack<ContentChangeData>();
        contentQueue = new Queue<ContentChangeData>();
        switchMenuSignal.AddListener(OnSwitchMenu);
        switchMenuBackSignal.AddListener(OnSwitchMenuBack);
        switchMenuBackAsFarAsPossibleSignal.AddListener(OnSwitchMenuBackAsFarAsPossible);
        quitGameSignal.AddListener(ShallQuit);
        // The start menu takes the same road as any request, so it waits in pendingContent if the
        // view has not started yet.
        if (view.startMenu != null)
        {
            OnSwitchMenu(new ContentChangeData { prefab = view.startMenu });
        }
    }

    public override void OnRemove()
    {
        switchMenuSignal.RemoveListener(OnSwitchMenu);
        switchMenuBackSignal.RemoveListener(OnSwitchMenuBack);
        switchMenuBackAsFarAsPossibleSignal.RemoveListener(OnSwitchMenuBackAsFarAsPossible);
        quitGameSignal.RemoveListener(ShallQuit);
    }

    public void OnSwitchMenu(ContentChangeData content)
    {
        if (!view.isStarted)
        {
            pendingContent = content;
            return;
        }

        // The request that waited is shown first, and the new one goes into the history beneath
        // it. With A waiting and B arriving, the stack becomes B, A: A shows and back leads to B.
        // If B is not meant for the stack, it is dropped.
        if (pendingContent != null)
        {
            if (content.addToStack)
            {
                contentStack.Push(content);
            }

            content = pendingContent;
            pendingContent = null;
        }

        // The lock and a blocking screen come first, so a request for the screen below that asks to be queued waits
        // like any other instead of being lost as a back navigation nobody serves.
        if (isLocked || currentContent is { isBlocking: true })
        {
            if (content.addToQueue)
            {
                contentQueue.Enqueue(content);
            }

            return;
        }

        // Stack enumeration starts at the top, so element 1 is the screen just below it. Asking
        // for that screen counts as going back: with Home, Shop, Item on the stack, a request for
        // Shop removes Item instead of adding a second Shop.
        if (content.prefab != null && contentStack.Count >= 2 && SameScreen(contentStack.ElementAt(1), content))
        {
            OnSwitchMenuBack(false, content.subScreen);
            return;
        }

        // Locked before the hook, because the blur callback may come later and no other change may
        // start in between.
        isLocked = true;
        if (contentStack.Count > 0 && contentStack.Peek().OnBlur is { } blur)
        {
            blur(() => Show(content));
        }
        else
        {
            Show(content);
        }
    }

    /// <summary>
    /// The form the back signal calls; it names no subscreen, so Return keeps the target's own or
    /// the previous one.
    /// </summary>
    public void OnSwitchMenuBack(bool force) => OnSwitchMenuBack(force, null);

    public void OnSwitchMenuBack(bool force, string? subScreen)
    {
        if (isLocked || currentContent == null || (currentContent.isBlocking && !force))
        {
            return;
        }

        // With one screen left, a plain back stops here. A forced back goes on, which lets a lone
        // blocking screen be removed; an empty stack stops both.
        if (contentStack.Count <= 1 && !(force && contentStack.Count == 1))
        {
            return;
        }

        isLocked = true;
        var left = contentStack.Pop();
        // The last screen was just removed, so the base menu takes its place. Without a base menu
        // the stack stays empty and Return passes null to the view.
        if (contentStack.Count == 0 && view.baseMenu != null)
        {
            contentStack.Push(view.baseMenu);
        }

        if (left.OnLeave is { } leave)
        {
            leave(left, _ => Return(subScreen));
        }
        else
        {
            Return(subScreen);
        }
    }

    public void OnSwitchMenuBackAsFarAsPossible(bool force)
    {
        // A plain return that meets the lock is dropped further down; a forced one is remembered
        // and runs in OnContentChangeFinished.
        if (force && isLocked)
        {
            forcedReturnPending = true;
            return;
        }

        // A blocking screen opened first (the club creation before the home screen) is the whole stack: forced away,
        // it leaves as a forced back does, for the base screen and the requests queued behind it.
        if (force && contentStack.Count == 1 && currentContent is { isBlocking: true })
        {
            OnSwitchMenuBack(true);
            return;
        }

        if (isLocked || currentContent == null || (currentContent.isBlocking && !force) || contentStack.Count <= 1)
        {
            return;
        }

        isLocked = true;
        // The top screen's leave hook runs whether or not it has a prefab; Unwind is stricter with
        // the screens below. At least one entry remains after this pop, which Unwind relies on.
        var left = contentStack.Pop();
        if (left.OnLeave is { } leave)
        {
            leave(left, _ => Unwind());
        }
        else
        {
            Unwind();
        }
    }

    public void OnContentChangeStarted(ContentChangeData? menu, SceneObject? content)
    {
        menuChangStartedSignal.Dispatch(new ContentChangedData
        {
            menuObject = content,
            isStartMenu = menu != null && IsStartMenu(menu),
        });
    }

    public void OnContentChangeFinished(ContentChangeData? menu, SceneObject? content)
    {
        // Released before the signal and the calls below, because they may start another change
        // and the lock would turn it away.
        isLocked = false;
        menuChangFinishedSignal.Dispatch(new ContentChangedData
        {
            menuObject = content,
            prefab = menu?.prefab,
            subScreen = menu?.subScreen,
            isStartMenu = menu != null && IsStartMenu(menu),
        });
        if (forcedReturnPending)
        {
            forcedReturnPending = false;
            OnSwitchMenuBackAsFarAsPossible(true);
            // The return has started a change of its own, whose end will serve the queue. If there
            // was nothing to return from, the queue is served now.
            if (isLocked)
            {
                return;
            }
        }

        // One request per finished change; the next waits for that change to end. If a blocking
        // screen is showing, OnSwitchMenu puts the request back at the end of the queue.
        if (contentQueue.Count > 0)
        {
            OnSwitchMenu(contentQueue.Dequeue());
        }
    }

    public void ShallQuit()
    {
        // The question belongs to the root screen, so deeper screens ignore the quit signal, and a
        // second signal does not open a second dialog.
        if (exitDialogVisible || contentStack.Count > 1)
        {
            return;
        }

        exitDialogVisible = true;
        UiMessageFactory.ShowDefaultDecisionMessage(
            Localization.Get("dialog_quit_application_message", true) ?? string.Empty,
            Localization.Get("dialog_quit_application_header", true) ?? string.Empty,
            Quit,
            ResetExitDialog);
    }

    public void ResetExitDialog() => exitDialogVisible = false;

    public void Quit() => StartRoutine(QuitAfterTwoFrames());

    /// <summary>
    /// Clears the lock alone. The queue and a remembered forced return wait for the next finished
    /// change.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        // A change whose end never came (a hook that never continued) must not hold navigation for good.
        if (focused)
        {
            isLocked = false;
        }
    }

    /// <summary>
    /// Screens are matched by prefab name, case included; an entry without a prefab matches
    /// nothing, not even itself.
    /// </summary>
    private static bool SameScreen(ContentChangeData a, ContentChangeData b) =>
        a.prefab != null && b.prefab != null && string.Equals(a.prefab.Name, b.prefab.Name, StringComparison.Ordinal);

    private static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(text);

    /// <summary>
    /// Drives the header's back button through the change signals: true for the only screen in the
    /// history and for a blocking screen at any depth.
    /// </summary>
    private bool IsStartMenu(ContentChangeData menu) => contentStack.Count == 1 || menu.isBlocking;

    private void Show(ContentChangeData content)
    {
        // Reopening the screen on top, perhaps with another subscreen, adds no second entry, so
        // one back still leaves it.
        if (content.addToStack && !(contentStack.Count > 0 && SameScreen(contentStack.Peek(), content)))
        {
            contentStack.Push(content);
        }

        currentContent = content;
        // Opening passes 1 to the view, while Return and Unwind pass -1.
        view.ShowContent(content, 1, OnContentChangeStarted, OnContentChangeFinished);
        content.OnOpen?.Invoke();
    }

    private void Return(string? subScreen)
    {
        ContentChangeData? target = contentStack.Count > 0 ? contentStack.Peek() : null;
        if (target != null)
        {
            target.OnRestore?.Invoke();
            // currentContent is still the screen being left, so this must run before the
            // assignment below. A subscreen named by the caller is written afterwards and wins
            // over the previous one.
            if (!IsBlank(currentContent?.previousSubScreen))
            {
                target.subScreen = currentContent!.previousSubScreen;
            }

            if (!IsBlank(subScreen))
            {
                target.subScreen = subScreen;
            }
        }

        currentContent = target;
        view.ShowContent(target, -1, OnContentChangeStarted, OnContentChangeFinished);
    }

    private void Unwind()
    {
        while (contentStack.Count > 1)
        {
            var entry = contentStack.Pop();
            // Screens with a prefab are dropped without their leave hook. An entry without one but
            // with a hook has to finish first, and its callback resumes the loop: with Home, A, B
            // left and B such an entry, B leaves, then A is dropped and Home shows.
            if (entry.prefab == null && entry.OnLeave is { } leave)
            {
                leave(entry, _ => Unwind());
                return;
            }
        }

        var target = contentStack.Peek();
        target.OnRestore?.Invoke();
        currentContent = target;
        view.ShowContent(target, -1, OnContentChangeStarted, OnContentChangeFinished);
    }

    private IEnumerator QuitAfterTwoFrames()
    {
        // The flag is reset first, then two frames pass before the application closes.
        exitDialogVisible = false;
        yield return null;
        yield return null;
        Application.Quit();
    }
}
