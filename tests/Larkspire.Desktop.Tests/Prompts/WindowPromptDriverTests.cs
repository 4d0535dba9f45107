using System.Numerics;
using Larkspire.Desktop.Prompts;
using Larkspire.Desktop.Scenes;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Platform.Common;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Prompts;

/// <summary>The window prompt answered with the pointer and the keyboard, headless.</summary>
public sealed class WindowPromptDriverTests : IDisposable
{
    /// <summary>
    /// One option starts ticked and the other does not, so an answer given without touching the
    /// boxes must carry "email" alone.
    /// </summary>
    private static readonly PromptRequest Login = new("social", "Log in as Test Player", ["stand-in", "Social network login: nothing is sent anywhere."],
        ["login", "cancel", "fail"], [new PromptOption("email", true), new PromptOption("user_friends", false)]);

    private readonly TempFolder folder = new();
    private readonly HeadlessEngine host;
    private readonly WindowPromptDriver driver = new();
    private readonly StandInEnvironment standIns;
    private readonly List<PromptAnswer> answers = [];

    public WindowPromptDriverTests()
    {
        host = new HeadlessEngine(new EngineOptions
        {
            WindowWidth = 1280, WindowHeight = 720, LogToConsole = false, PersistentDataPath = folder["data"], TemporaryCachePath = folder["cache"],
        });
        standIns = StandInEnvironment.ForEngine(host.Engine, driver, new StandInSwitches(folder["data"]));
    }

    [Theory]
    [InlineData("login")]
    [InlineData("cancel")]
    [InlineData("fail")]
    public void AClickOnAnAnswerButtonAnswersThePromptOnceWithItsDefaults(string choice)
    {
        standIns.Prompts.Ask(Login, answers.Add);
        host.Step();

        // The point is taken once, before the first click, because answering removes the prompt
        // and PointOf would then find no root. The second click hits the same spot and must not
        // add another answer.
        var button = PointOf("Card/Choice " + choice);
        Click(button);
        Click(button);

        var answer = Assert.Single(answers);
        Assert.Equal(choice, answer.Choice);
        Assert.Equal(["email"], answer.CheckedOptions!);
        Assert.Null(driver.Showing);
        Assert.Null(SceneObject.Find(PromptOverlay.RootName));
    }

    [Fact]
    public void TheAnswerCarriesTheTickedBoxesAndTheTypedTextAndEscapeInTheFieldOnlyLeavesIt()
    {
        standIns.Prompts.Ask(Login with { HasTextField = true }, answers.Add);
        host.Step();

        // These two clicks flip both defaults: "email" goes off and "user_friends" goes on, which
        // leaves only the latter in the answer.
        ClickOn("Card/Option email");
        ClickOn("Card/Option user_friends");
        ClickOn("Card/Field");
        host.TypeText("no [b]network[/b]");
        host.Step();
        // The field has the keyboard here, so Escape must only take it away. The empty list is
        // checked before the button is clicked, as an answer from Escape would otherwise pass
        // unnoticed until later.
        host.PressKey(KeyCode.Escape);
        host.Step();
        host.ReleaseKey(KeyCode.Escape);
        host.RunFrames(2);
        Assert.Empty(answers);
        ClickOn("Card/Choice fail");

        var answer = Assert.Single(answers);
        Assert.Equal("fail", answer.Choice);
        Assert.Equal(["user_friends"], answer.CheckedOptions!);
        Assert.Equal("no [b]network[/b]", answer.Text);
    }

    /// <summary>
    /// The cases show which choices count as going back: "cancel", "close" and "Back", the last
    /// with a capital letter. "fail" does not count, so the final case expects no answer and a
    /// prompt that stays open.
    /// </summary>
    [Theory]
    [InlineData(new[] { "login", "cancel", "fail" }, "cancel")]
    [InlineData(new[] { "close" }, "close")]
    [InlineData(new[] { "send", "Back" }, "Back")]
    [InlineData(new[] { "send", "fail" }, null)]
    public void EscapeGivesTheBackAnswerAndIsIgnoredWhereThereIsNone(string[] choices, string? expected)
    {
        standIns.Prompts.Ask(new PromptRequest("store", "Store page", ["stand-in"], choices), answers.Add);
        host.Step();

        host.PressKey(KeyCode.Escape);
        host.RunFrames(3);
        host.ReleaseKey(KeyCode.Escape);
        host.RunFrames(2);

        // SingleOrDefault throws on two answers, so an Escape handled twice fails as well. With no
        // answer it gives null, which matches the expected null.
        Assert.Equal(expected, answers.SingleOrDefault()?.Choice);
        Assert.Equal(expected is null, driver.Showing is not null);
    }

    [Fact]
    public void PromptsShowOneAtATimeInTheOrderAsked()
    {
        standIns.Prompts.Ask(Login, answers.Add);
        standIns.Prompts.Ask(new PromptRequest("social", "Invite friends", ["stand-in"], ["send", "cancel", "fail"]), answers.Add);
        host.Step();

        // Both prompts were asked before the step, yet only one root may exist; the second request
        // has to wait.
        Assert.Single(UiRoot.All, r => r.SceneObject.Name == PromptOverlay.RootName);
        Assert.Equal("Log in as Test Player", driver.Showing!.Session.Request.Title);
        ClickOn("Card/Choice fail");
        // The click helper runs three frames after the release, and by then the next prompt must
        // have taken the place of the answered one.
        Assert.Equal("Invite friends", driver.Showing!.Session.Request.Title);
        ClickOn("Card/Choice send");

        Assert.Equal(["fail", "send"], answers.Select(a => a.Choice));
        Assert.Null(driver.Showing);
    }

    [Fact]
    public void TheGameUnderneathGetsNoClickWhileAPromptIsOpen()
    {
        UiDemoScene.Build(host.Engine, null);
        host.Step();
        standIns.Prompts.Ask(new PromptRequest("store", "Store page", ["stand-in", "This would open the store page of x"], ["close"]), answers.Add);
        host.Step();

        var demo = UiRoot.All.Single(r => r.SceneObject.Name == "UI Root");
        var save = SceneObject.Find("UI Root/Card/SaveButton")!;
        // Two roots are alive here, so the target is worked out with the demo's own root. The
        // click lands where the save button lies beneath the prompt.
        var local = demo.Transform.InverseTransformPoint(save.Transform.Position);
        Click(demo.RootToScreen(new Vector2(local.X, local.Y)));

        Assert.Equal("Nothing saved yet", SceneObject.Find("UI Root/Card/Status")!.GetComponent<UiLabel>()!.Text);
        Assert.Empty(answers);
        Assert.NotNull(driver.Showing);
    }

    [Fact]
    public void OutsideTextIsShownAsTyped()
    {
        standIns.Prompts.Ask(new PromptRequest("store", "[FF0000]Red", ["a [b]c[/b]"], ["close"]), answers.Add);
        host.Step();

        var root = PromptRoot();
        // Read as markup, [FF0000] would be taken out as a colour tag. The processed text must
        // still contain it, which shows that the label treats request text literally.
        Assert.Equal("[FF0000]Red", root.Transform.Find("Card/Title")!.SceneObject.GetComponent<UiLabel>()!.ProcessedText);
        Assert.Contains("a [b]c[/b]", root.Transform.Find("Card/Text")!.SceneObject.GetComponent<UiLabel>()!.ProcessedText);
    }

    /// <summary>
    /// The engine is shut down before the folder that holds its data and cache is disposed.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Single throws unless exactly one prompt root exists, so the helpers built on this may only
    /// be used while a prompt is open.
    /// </summary>
    private static UiRoot PromptRoot() => UiRoot.All.Single(r => r.SceneObject.Name == PromptOverlay.RootName);

    /// <summary>
    /// Goes from world position to the root's local space and then to screen pixels, the
    /// coordinates MovePointer is given.
    /// </summary>
    private static Vector2 PointOf(string path)
    {
        var root = PromptRoot();
        var local = root.Transform.InverseTransformPoint(root.Transform.Find(path)!.Position);
        return root.RootToScreen(new Vector2(local.X, local.Y));
    }

    private void ClickOn(string path) => Click(PointOf(path));

    /// <summary>
    /// The pointer rests on the target for a step before the press, and press and release fall in
    /// different steps so that they register as one full click. The three frames afterwards let the
    /// answer arrive and the prompt close.
    /// </summary>
    private void Click(Vector2 point)
    {
        host.MovePointer(point.X, point.Y);
        host.Step();
        host.PressMouseButton();
        host.Step();
        host.ReleaseMouseButton();
        host.RunFrames(3);
    }
}
