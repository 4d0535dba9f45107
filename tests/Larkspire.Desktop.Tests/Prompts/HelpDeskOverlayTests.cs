using System.Numerics;
using Larkspire.Desktop.Prompts;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Platform.Common;
using Larkspire.Platform.HelpDesk;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Prompts;

/// <summary>The help-desk stand-in's page over the game, headless: its texts, Escape, and the conversation's ticket.</summary>
public sealed class HelpDeskOverlayTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HeadlessEngine host;
    private readonly RecordingHelpDesk helpDesk;
    private readonly HelpDeskOverlay overlay;

    public HelpDeskOverlayTests()
    {
        host = new HeadlessEngine(new EngineOptions
        {
            WindowWidth = 1280, WindowHeight = 720, LogToConsole = false, PersistentDataPath = folder["data"], TemporaryCachePath = folder["cache"],
        });
        var standIns = StandInEnvironment.ForEngine(host.Engine, new ScriptedPromptDriver(), new StandInSwitches(folder["data"]));
        helpDesk = new RecordingHelpDesk(standIns, HelpDeskFaq.Read(HelpDeskFaq.ShippedPath));
        overlay = HelpDeskOverlay.Attach(new SceneObject("PlatformServices"), helpDesk);
        host.Step();
    }

    /// <summary>
    /// The host goes first because its data and cache paths lie inside the folder.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ASectionShowsItsQuestionsAndEscapeClosesItWithoutReachingTheBackKey()
    {
        // The language is set before the section opens, and the German texts expected below depend
        // on it.
        helpDesk.SetLanguage("de");
        helpDesk.ShowFAQSection("league", new Dictionary<string, object?>());
        host.Step();

        var texts = overlay.Shown!.GetComponentsInChildren<UiLabel>(true).Select(label => label.Text).ToList();
        Assert.Contains("Liga und Saison", texts);
        Assert.Contains("Wie steige ich auf?", texts);

        // The rule watches for the release of Escape, which comes only after the press has closed
        // the page. The keyboard must therefore stay captured beyond the page's life: the release
        // is seen, but the rule must not act on it.
        var backKey = new SceneObject("Back").AddComponent<BackKeyRule>();
        host.PressKey(KeyCode.Escape);
        host.Step();
        Assert.Null(helpDesk.Page);
        Assert.Null(overlay.Shown);
        host.ReleaseKey(KeyCode.Escape);
        host.RunFrames(2);
        Assert.True(backKey.Released);
        Assert.False(backKey.Acted);
    }

    [Fact]
    public void TheConversationStoresTheTypedMessageAsATicketAndSaysSo()
    {
        helpDesk.ShowConversation(new Dictionary<string, object?>());
        host.Step();
        ClickOn("Page/Send");
        Assert.Equal("Please write a message first.", Label("Page/Status").Text);

        // The text is typed without a click on the field, so the test relies on the field having
        // the keyboard at this point.
        host.TypeText("My coins are gone");
        host.Step();
        ClickOn("Page/Send");

        Assert.Equal("Thank you. Your request is stored as ticket 0001.", Label("Page/Status").Text);
        // The data folder is new for each test, so the first ticket is number 0001 in the status
        // text and in the file name alike.
        var ticket = Path.Combine(folder["data"], "standins", RecordingHelpDesk.Name, RecordingHelpDesk.TicketFolder, "ticket-0001.json");
        Assert.Contains("My coins are gone", File.ReadAllText(ticket), StringComparison.Ordinal);
        ClickOn("Page/Close");
        Assert.Null(overlay.Shown);
    }

    private UiLabel Label(string path) => overlay.Shown!.Transform.Find(path)!.SceneObject.GetComponent<UiLabel>()!;

    /// <summary>
    /// Turns the element's world position into the root's local space and from there into screen
    /// pixels. Move, press and release each get their own step, so the engine sees them as separate
    /// events, and the frames after the release let the click take effect. A page must be open, or
    /// Shown is null.
    /// </summary>
    private void ClickOn(string path)
    {
        var root = overlay.Shown!.GetComponent<UiRoot>()!;
        var local = root.Transform.InverseTransformPoint(root.Transform.Find(path)!.Position);
        var point = root.RootToScreen(new Vector2(local.X, local.Y));
        host.MovePointer(point.X, point.Y);
        host.Step();
        host.PressMouseButton();
        host.Step();
        host.ReleaseMouseButton();
        host.RunFrames(3);
    }

    /// <summary>What the screens' back button asks before it goes back.</summary>
    private sealed class BackKeyRule : Behaviour
    {
        public bool Released { get; private set; }

        public bool Acted { get; private set; }

        protected override void OnGuiPass()
        {
            // A key counts as released only for a moment, so both flags are latched with |= and
            // can be read frames later.
            Released |= Input.GetKeyUp(KeyCode.Escape);
            Acted |= Input.GetKeyUp(KeyCode.Escape) && !UiInput.KeyboardCaptured;
        }
    }
}
