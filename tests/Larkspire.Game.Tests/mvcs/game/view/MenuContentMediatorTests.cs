/*
 * Tests the screen stack of the menu mediator by dispatching its signals and comparing the
 * resulting stack, the finished notices and the view on show. The constructor builds a host with
 * real, timed transitions and wires the mediator by hand. Most cases are short scripts that Run
 * executes word by word, with Request turning a show step into the data for the switch signal. The
 * other tests cover the hooks of a request, the quit question and the host's start menu. Time
 * moves only when a test runs the host, so a change stays unfinished until then.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.view.ui;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view;

/// <summary>
/// The screen stack driven through its signals against a real host with timed transitions. A scenario is a list of
/// steps; "wait" lets the running change end. Finished notices read name[:sub screen][*] (* = start menu), "-" for none.
/// </summary>
[Collection(nameof(HelpShiftWrapper))]
public sealed class MenuContentMediatorTests : IDisposable
{
    private readonly DialogScene dialogs = new();
    /// <summary>
    /// One template per name: showing A twice passes the same object, which is how the stack can
    /// recognise a screen it already holds.
    /// </summary>
    private readonly Dictionary<string, SceneObject> screens = [];
    private readonly List<string> finished = [];
    private readonly List<string> started = [];
    private readonly MenuContentView host;
    private readonly MenuContentMediator stack;
    private readonly SwitchMenuSignal switchMenu = new();
    private readonly SwitchMenuBackSignal back = new();
    private readonly SwitchMenuBackAsFarAsPossibleSignal far = new();
    private readonly QuitGameSignal quit = new();
    /// <summary>
    /// True while the next blur of the held screen is to be swallowed.
    /// </summary>
    private bool holdNextBlur;

    public MenuContentMediatorTests()
    {
        var content = Scene.Add<UiColorRect>("Content");
        content.SetDimensions(1600, 900);
        content.SceneObject.AddComponent<ContentTweener>();
        host = content.SceneObject.AddComponent<MenuContentView>();
        // A frame runs with the host in place before the mediator is added.
        Scene.Frame();
        var changeStarted = new MenuChangeStartedSignal();
        var changeFinished = new MenuChangeFinishedSignal();
        changeStarted.AddListener(d => started.Add((d.menuObject?.Name ?? "-") + (d.isStartMenu ? "*" : "")));
        changeFinished.AddListener(d => finished.Add(Notice(d)));
        stack = content.SceneObject.AddComponent<MenuContentMediator>();
        stack.view = host;
        stack.switchMenuSignal = switchMenu;
        stack.switchMenuBackSignal = back;
        stack.switchMenuBackAsFarAsPossibleSignal = far;
        stack.menuChangStartedSignal = changeStarted;
        stack.menuChangFinishedSignal = changeFinished;
        stack.quitGameSignal = quit;
        // No context attaches the mediator here, so the test sets its signals, enables it and then
        // registers it; registering needs the signals to listen to.
        stack.Enabled = true;
        stack.OnRegister();
    }

    private Larkspire.Game.Tests.util.UiScene Scene => dialogs.Scene;

    public void Dispose() => dialogs.Dispose();

    /// <summary>
    /// Each row holds a label, the steps, the expected stack with its top first, and the finished
    /// notices in order. For example, "show A; wait; show B prev:p1; wait; back; wait" finishes A
    /// as the only entry (A*), then B on top of it (B), then A again on the page that was stored
    /// when B was requested (A:p1*), leaving just A on the stack.
    /// </summary>
    public static TheoryData<string, string, string, string> Scenarios => new()
    {
        { "forward twice", "show A; wait; show B; wait", "B A", "A* B" },
        { "the same template twice keeps one entry and moves to the sub-screen", "show A; wait; show A sub:p2; wait", "A", "A* A:p2*" },
        { "a request during a change that does not queue is dropped", "show A; wait; show B; show C; wait; wait", "B A", "A* B" },
        { "queued requests during a change are served in order", "show A; wait; show B; show C queue; show D queue; wait; wait; wait", "D C B A", "A* B C D" },
        { "a blocking screen queues, drops and ignores a plain back", "show A; wait; show B block; wait; show C; show D queue; back; wait", "B A", "A* B*" },
        { "a forced back leaves a blocking screen, then the queue is served", "show A; wait; show B block; wait; show D queue; back!; wait; wait", "D A", "A* B* A* D" },
        { "a plain back with one entry does nothing", "show A; wait; back; wait", "A", "A*" },
        { "a forced back with one entry and no base screen shows none", "show A; wait; back!; wait", "", "A* -" },
        { "a forced back with one entry falls back to the base screen", "base:Z; show A; wait; back!; wait", "Z", "A* Z*" },
        { "back as far as possible shows the bottom once", "show A; wait; show B; wait; show C; wait; far; wait", "A", "A* B C A*" },
        { "back as far as possible with one entry does nothing", "show A; wait; far; wait", "A", "A*" },
        { "forced back as far as possible from a blocking first screen serves the queue", "show A block; wait; show D queue; far!; wait; wait", "D", "A* - D*" },
        { "forced back as far as possible while the blocking screen still opens waits for it", "show A block; show D queue; far!; wait; wait; wait", "D", "A* - D*" },
        { "forced back as far as possible while a change runs unwinds after it", "show A; wait; show B; wait; show C; far!; wait; wait", "A", "A* B C A*" },
        { "forced back as far as possible with one plain entry does nothing", "show A; wait; far!; wait", "A", "A*" },
        { "going back restores the left screen's page", "show A; wait; show B prev:p1; wait; back; wait", "A", "A* B A:p1*" },
        { "a request for the screen below goes back to the page it names", "show A; wait; show B prev:p1; wait; show A sub:p2; wait", "A", "A* B A:p2*" },
        { "a queued request for the screen below waits for the change and then goes back", "show A; wait; show B; wait; show C; show B queue; wait; wait", "B A", "A* B C B" },
        { "a queued request for the screen below waits for a blocking screen", "show A; wait; show B; wait; show C block; wait; show B queue; back!; wait; wait", "B A", "A* B C* B B" },
        { "a request for the screen below while a change runs and not queued is dropped", "show A; wait; show B; wait; show C; show B; wait", "C B A", "A* B C" },
        { "requests before the start: the last is shown, the next is pushed beneath", "stop; show A; show B; start; show C; wait", "B C", "B" },
        { "regaining the focus clears a lock whose change never ended", "show A; wait; hold; show B; wait; show C; focus; show D; wait", "D A", "A* D" },
        { "an unstacked request is shown but not pushed", "show A; wait; show B nostack; wait; show C; wait; back; wait", "A", "A* B* C A*" },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void ServesEveryRequestInTurn(string name, string steps, string expectedStack, string expectedFinished)
    {
        // The label only makes a row readable in the test results.
        _ = name;
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries))
        {
            Run(step);
        }

        Assert.Equal(expectedStack, string.Join(" ", stack.contentStack.Select(c => c.prefab?.Name)));
        Assert.Equal(expectedFinished, string.Join(" ", finished));
        // At the end the view on show must belong to the top entry, and an empty stack must show
        // none. A scenario therefore has to end settled and not on an unstacked screen.
        var top = stack.contentStack.Count > 0 ? stack.contentStack.Peek().prefab?.Name : null;
        Assert.Equal(top, EngineObject.Exists(host.currentView) ? host.currentView.Name : null);
    }

    [Fact]
    public void TheHooksTakePartInTheirOrderAndTheStartNoticeCarriesTheNewScreen()
    {
        var journal = new List<string>();
        var a = Request("A");
        // A blur or leave hook holds the change until it calls go, so these record their turn and
        // then let it run on.
        a.OnBlur = go => { journal.Add("blur A"); go(); };
        a.OnRestore = () => journal.Add("restore A");
        var b = Request("B");
        b.OnOpen = () => journal.Add("open B");
        b.OnLeave = (left, go) => { journal.Add("leave B"); go(left); };

        switchMenu.Dispatch(a);
        Scene.Host.RunFor(0.5f);
        switchMenu.Dispatch(b);
        Scene.Host.RunFor(0.5f);
        back.Dispatch(false);
        Scene.Host.RunFor(0.5f);

        Assert.Equal(["blur A", "open B", "leave B", "restore A"], journal);
        // The start notices name the screen being opened and not the one being left; going back to
        // A announces A as a start menu again.
        Assert.Equal(["A*", "B", "A*"], started);
    }

    [Fact]
    public void TheQuitQuestionShowsOnceAtTheRootAndConfirmingQuitsTwoFramesLater()
    {
        switchMenu.Dispatch(Request("A"));
        Scene.Host.RunFor(0.5f);
        switchMenu.Dispatch(Request("B"));
        Scene.Host.RunFor(0.5f);
        // With two entries on the stack the quit signal asks nothing. Once only A is left, two
        // signals in a row still give a single question.
        quit.Dispatch();
        var withTwo = Questions().Length;
        back.Dispatch(false);
        Scene.Host.RunFor(0.5f);

        quit.Dispatch();
        quit.Dispatch();
        var atRoot = Questions().Length;
        Questions()[0].OnCancel();
        Scene.Host.RunFor(0.5f);
        // Cancelling must leave the way open for a new question, which is then confirmed.
        quit.Dispatch();
        Questions()[0].OnConfirm();
        Scene.Frame();
        // Read between the two frames, because confirming quits in the second frame and not at
        // once.
        var afterOneFrame = Scene.Host.HasQuit;
        Scene.Frame();

        Assert.Equal((0, 1, false), (withTwo, atRoot, afterOneFrame));
        Assert.True(Scene.Host.HasQuit);
    }

    [Fact]
    public void TheStartMenuOfTheHostIsShownWhenTheMediatorRegisters()
    {
        host.startMenu = Screen("Start");
        // The constructor has already registered the mediator with no start menu set, so it is
        // removed and registered again to make it read the one set here.
        stack.OnRemove();
        stack.OnRegister();
        Scene.Host.RunFor(0.5f);

        Assert.Equal("Start", host.currentView?.Name);
        Assert.Equal(["Start*"], finished);
    }

    /// <summary>
    /// Writes a finished notice in the short form the scenarios use, such as A:p1* for page p1 of
    /// start menu A.
    /// </summary>
    private static string Notice(ContentChangedData d) =>
        (d.prefab?.Name ?? "-") + (string.IsNullOrEmpty(d.subScreen) ? "" : ":" + d.subScreen) + (d.isStartMenu ? "*" : "");

    /// <summary>
    /// Only questions active in the hierarchy count, so a closed dialog that is still in the scene
    /// is left out.
    /// </summary>
    private AbstractUIDecision[] Questions() =>
        Scene.Root.SceneObject.GetComponentsInChildren<AbstractUIDecision>().Where(d => d.SceneObject.ActiveInHierarchy).ToArray();

    private void Run(string step)
    {
        var words = step.Split(' ');
        switch (words[0])
        {
            case "wait":
                // Half a second lets one change end, but a request served from the queue starts
                // another. Scripts that queue two requests behind a running change therefore wait
                // three times.
                Scene.Host.RunFor(0.5f);
                break;
            case "back":
                back.Dispatch(false);
                break;
            case "back!":
                back.Dispatch(true);
                break;
            case "far":
                far.Dispatch(false);
                break;
            case "far!":
                far.Dispatch(true);
                break;
            case "stop":
                host.isStarted = false;
                break;
            case "start":
                host.isStarted = true;
                break;
            case "focus":
                // Focus is taken away and given back with frames in between, so the host goes
                // through both changes before the next step.
                Scene.Host.SetFocus(false);
                Scene.Frame();
                Scene.Host.SetFocus(true);
                Scene.Frame();
                Scene.Frame();
                break;
            case "hold":
                holdNextBlur = true;
                // Replaces the blur hook of the current top entry. The first blur never calls go,
                // so that change hangs; the flag is then cleared and later blurs pass. In the
                // focus scenario B hangs, C is dropped, and D goes through once the focus has
                // returned.
                stack.contentStack.Peek().OnBlur = go =>
                {
                    if (!holdNextBlur)
                    {
                        go();
                    }

                    holdNextBlur = false;
                };
                break;
            case "show":
                switchMenu.Dispatch(Request(words[1], words.Skip(2)));
                break;
            default:
                // The base step carries its screen in the same word, so it is matched by prefix:
                // base:Z makes Z the host's base menu. Any other unknown step throws, so a
                // misspelt script fails.
                if (words[0].StartsWith("base:", StringComparison.Ordinal))
                {
                    host.baseMenu = Request(words[0]["base:".Length..]);
                    break;
                }

                throw new ArgumentException(step);
        }
    }

    /// <summary>
    /// Builds the data for one request. All requests share the name Menu and differ by their
    /// template, so the stack cannot tell them apart by name.
    /// </summary>
    private ContentChangeData Request(string screen, IEnumerable<string>? options = null)
    {
        var request = new ContentChangeData { prefab = Screen(screen), name = "Menu" };
        foreach (var option in options ?? [])
        {
            // The text after the colon: sub:p2 gives the case sub and the value p2. For an option
            // without a colon this is the whole word, which the flag cases do not use.
            var value = option[(option.IndexOf(':') + 1)..];
            switch (option.Split(':')[0])
            {
                case "queue": request.addToQueue = true; break;
                case "block": request.isBlocking = true; break;
                case "nostack": request.addToStack = false; break;
                case "sub": request.subScreen = value; break;
                case "prev": request.previousSubScreen = value; break;
                default: throw new ArgumentException(option);
            }
        }

        return request;
    }

    /// <summary>
    /// Builds the template on the first request for a name and returns the same object afterwards.
    /// </summary>
    private SceneObject Screen(string name)
    {
        if (!screens.TryGetValue(name, out var template))
        {
            template = Templates.Build(() =>
            {
                var screen = new SceneObject(name);
                screen.AddComponent<UiColorRect>();
                return screen;
            });
            screens[name] = template;
        }

        return template;
    }
}
