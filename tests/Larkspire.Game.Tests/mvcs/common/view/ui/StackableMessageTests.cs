/*
 * Drives the static toast queue of AbstractStackableUiMessage through scripted events and compares
 * what is visible with what is queued after each one. Apply turns a step word into a call on the
 * head of the queue, on the static switch or on a new toast; then the engine steps once and
 * Visible and Queued are read. Two further tests cover linked toasts and the conversion of the
 * link table between list and dictionary. Queue and switch are static, so they are reset before
 * and after each test.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.common.view.ui;

/// <summary>The one queue of stackable notices, walked through show, time-out, click, switch and destroy events.</summary>
[Collection(RootRunCollection.Name)]
public sealed class StackableMessageTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    /// <summary>
    /// Field initialisers run in order, so the engine exists before this object. Toast links its
    /// toasts to it, and its name appears in the log when a link opens.
    /// </summary>
    private readonly SceneObject shopScreen = new("ShopScreen");
    private readonly List<string> log = [];

    public StackableMessageTests()
    {
        ContextRun.Reset();
        AbstractStackableUiMessage.ResetForTests();
    }

    public void Dispose()
    {
        // Reset before the engine goes, so that the static state carries no toast of this engine
        // into the next test.
        AbstractStackableUiMessage.ResetForTests();
        engine.Dispose();
    }

    // Steps: a letter shows a toast with that text, "+X" one linked to the shop; "t" times the head out, "click" touches
    // it, "off" and "on" switch showing, "kill" destroys the head from outside and "kill2" the second queued toast.
    // After each step: the visible toasts, a slash, the queue.
    [Theory]
    [InlineData("A B C t t t", "A/A;A/AB;A/ABC;B/BC;C/C;/")]
    [InlineData("A B off t on", "A/A;A/AB;A/AB;/B;B/B")]
    [InlineData("off A on", "/;/A;A/A")]
    [InlineData("A A B B", "A/A;A/AA;A/AAB;A/AAB")]
    [InlineData("A B kill", "A/A;A/AB;B/B")]
    [InlineData("A B C kill2 t", "A/A;A/AB;A/ABC;A/AC;C/C")]
    [InlineData("A B off kill on", "A/A;A/AB;A/AB;/B;B/B")]
    [InlineData("A B off kill t", "A/A;A/AB;A/AB;/B;/")]
    [InlineData("+S B click", "S/S;S/SB;B/B")]
    [InlineData("A B click", "A/A;A/AB;A/AB")]
    public void TheQueueShowsOneToastAtATimeAndMovesOnThroughEveryEvent(string steps, string expected)
    {
        // In "A B off t on", switching off leaves A visible; its time-out then removes it, but B
        // stays hidden in the queue ("/B") until "on" shows it ("B/B").
        var trace = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            Apply(step);
            // A step of zero seconds lets pending changes take effect without advancing time, so
            // toasts end only by the scripted steps.
            engine.Step(0f);
            trace.Add(Visible() + "/" + Queued());
        }

        Assert.Equal(expected, string.Join(";", trace));
    }

    [Fact]
    public void ALinkedToastRunsItsCallbackOpensItsScreenAndEndsWhileAPlainOnePassesTouchesThrough()
    {
        var linked = Toast();
        linked.callback = () => log.Add("callback");
        linked.ShowNotification("s", null, false, MenuLinkOptions.Shop);
        var plain = Toast();
        plain.ShowNotification("b", null, false);

        Assert.True(linked.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(plain.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(linked.linkedMessageColor, linked.GetComponentInChildren<UiSprite>(true)!.Color);
        Assert.Equal("S", linked.GetComponentInChildren<UiLabel>(true)!.Text);

        linked.OnClick();
        engine.Step(0f);

        // Callback and screen opening write to the same list, so this also fixes their order: the
        // callback comes first.
        Assert.Equal(["callback", "open ShopScreen"], log);
        Assert.False(EngineObject.Exists(linked));
        Assert.True(plain.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ALinkTableWithThreePairsForOneScreenKeepsTheFirstStoresTheSecondUnderNoneAndDropsTheThird()
    {
        var toast = Toast();
        var (first, second, third) = (new SceneObject("1"), new SceneObject("2"), new SceneObject("3"));
        toast.targets =
        [
            new() { option = MenuLinkOptions.Inbox, prefab = first },
            new() { option = MenuLinkOptions.Inbox, prefab = second },
            new() { option = MenuLinkOptions.Inbox, prefab = third },
        ];

        // A dictionary holds one value per key: the first pair keeps Inbox, the second moves to
        // None, and the third finds both taken. The Shop entry that Toast put in is gone too,
        // since the dictionary is rebuilt from the list.
        toast.OnAfterDeserialize();

        Assert.Equal([(MenuLinkOptions.Inbox, first), (MenuLinkOptions.None, second)], toast.targetsDict.Select(p => (p.Key, p.Value)));
        toast.OnBeforeSerialize();
        Assert.Equal([first, second], toast.targets.Select(p => p.prefab));
    }

    private void Apply(string step)
    {
        // Null when the queue is empty, so a script may use "t", "click" or "kill" only while a
        // toast is queued.
        var head = AbstractStackableUiMessage.toastQueue.FirstOrDefault();
        switch (step)
        {
            case "t":
                head!.OnTimeup();
                break;
            case "click":
                ((IUiClickHandler)head!).OnClick();
                break;
            case "off":
                AbstractStackableUiMessage.Active = false;
                break;
            case "on":
                AbstractStackableUiMessage.Active = true;
                break;
            case "kill":
                EngineObject.Destroy(head!.SceneObject);
                break;
            case "kill2":
                EngineObject.Destroy(AbstractStackableUiMessage.toastQueue.ElementAt(1).SceneObject);
                break;
            // "+S" gives the text "S", passed on as "s"; Visible and Queued turn it back into a
            // capital for the trace.
            case ['+', .. var text]:
                Toast().ShowNotification(text.ToLowerInvariant(), null, false, MenuLinkOptions.Shop);
                break;
            default:
                Toast().ShowNotification(step.ToLowerInvariant(), null, false);
                break;
        }
    }

    private static string Visible() => string.Concat(AllToasts().Where(t => t.SceneObject.ActiveSelf).Select(t => t.message!.ToUpperInvariant()));

    private static string Queued() => string.Concat(AbstractStackableUiMessage.toastQueue.Select(t => t.message!.ToUpperInvariant()));

    /// <summary>
    /// Inactive toasts are included and destroyed ones left out. The number in the name is padded
    /// to three digits, so that ordinal sorting puts 002 before 010.
    /// </summary>
    private static IEnumerable<UIToastMessage> AllToasts() =>
        EngineObject.FindObjectsOfType<UIToastMessage>(true).Where(EngineObject.Exists).OrderBy(t => t.SceneObject.Name, StringComparer.Ordinal);

    private UIToastMessage Toast()
    {
        var holder = new SceneObject("Toast" + AllToasts().Count().ToString("D3", System.Globalization.CultureInfo.InvariantCulture));
        holder.AddComponent<BoxCollider>();
        holder.AddComponent<UiSprite>();
        var text = new SceneObject("Text");
        text.Transform.SetParent(holder.Transform, false);
        text.AddComponent<UiLabel>();
        holder.AddComponent<RecordingLink>().log = log;
        // Added last, when the collider, sprite, label and link it works with are already in
        // place.
        var toast = holder.AddComponent<UIToastMessage>();
        // Plain toasts get this target as well; only the option passed to ShowNotification makes a
        // toast a linked one.
        toast.targetsDict[MenuLinkOptions.Shop] = shopScreen;
        return toast;
    }

    /// <summary>
    /// Writes the name of the screen to the log in place of opening it. Toast swaps the list for
    /// the test's own.
    /// </summary>
    private sealed class RecordingLink : MenuLinkView
    {
        public List<string> log = [];

        public override void ShowCustomContent(SceneObject? contentPrefab, string? subscreenName, bool fullScreen) =>
            log.Add("open " + contentPrefab?.Name);
    }
}
