/*
 * Plays the login choice as a user would and checks the buttons, the signals, the requests sent
 * and the analytics. A test first scripts the backend's answer or stores a device id, then
 * StartLogin builds the context and runs frames until ShownChoice finds the choice ready. Click
 * sends a real pointer press through the engine, and Frames lets backend and engine move on
 * together. What happened is collected in two places: heard for login signals, and journal for
 * analytics entries, which ScreenEvents filters.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.login.view;

/// <summary>The login choice in the production login context and scene content, clicked with the pointer.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LoginScreensTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly Journal journal = new();
    private readonly List<string> heard = [];

    public LoginScreensTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheLoadingTipStandsInLightTextOnADarkBandOverTheStadium()
    {
        var atlas = UiStyleAtlas.Build();
        LoginScreens.Build(com.quorvane.larkspire.ui.SceneUi.AddUiRoot(new SceneObject("login"), atlas), atlas);
        Frames(1);
        var loading = Assert.Single(EngineObject.FindObjectsOfType<LoadingMessageView>());
        // The band is found by its object name, so renaming it in the scene breaks this test.
        var band = loading.SceneObject.GetComponentsInChildren<UiSprite>().Single(sprite => sprite.SceneObject.Name == "Band");
        var corners = band.WorldCorners;
        var tip = loading.label!.Transform.Position;

        Assert.InRange(tip.X, corners.Min(c => c.X), corners.Max(c => c.X));
        Assert.InRange(tip.Y, corners.Min(c => c.Y), corners.Max(c => c.Y));
        // The band needs the lower depth to lie behind the tip; otherwise it would cover the text
        // it is meant to set off.
        Assert.True(band.Depth < loading.label.Depth);
        Assert.True(Contrast(loading.label.Color, band.Color) >= 7.0, $"contrast {Contrast(loading.label.Color, band.Color):0.0}");
    }

    [Fact]
    public void ClickingTheGuestButtonLogsInAndClosesTheChoice()
    {
        // The answer is scripted before the login starts, so it is in place when the click sends
        // the request.
        run.Backend.Transport.When(RequestTypes.DeviceAuthentication).Reply(ScriptReplies.Authentication("player-1", "token-1", true));
        StartLogin();
        var choice = ShownChoice();

        Click(LoginScreens.GuestButtonName);

        // Checked straight after the click, before Frames pumps the backend, to catch the state in
        // which the login is still under way.
        Assert.False(choice.guestButton!.IsEnabled);
        Assert.False(choice.facebookButton!.IsEnabled);
        Assert.True(choice.spinner!.SceneObject.ActiveSelf);
        Frames(40);
        Assert.Equal(["LoginRequired", "LoggedIn"], heard);
        // The choice must be destroyed and not just hidden.
        Assert.False(EngineObject.Exists(choice));
        // Sent before the account is known: the game analytics SDK, which starts with the user id, drops them.
        Assert.Empty(ScreenEvents());
    }

    [Fact]
    public void ARefusedLoginBringsTheButtonsBackWithoutAMessage()
    {
        run.Backend.Transport.When(RequestTypes.DeviceAuthentication).Error(ScriptReplies.Errors("DETAILS", "UNRECOGNISED"));
        StartLogin();
        var choice = ShownChoice();

        Click(LoginScreens.GuestButtonName);
        Frames(20);

        // LoginFailed alone follows the refusal; the buttons come back on the same choice, so the
        // player can try again.
        Assert.Equal(["LoginRequired", "LoginFailed"], heard);
        Assert.True(choice.guestButton!.IsEnabled);
        Assert.True(choice.facebookButton!.IsEnabled);
        Assert.False(choice.spinner!.SceneObject.ActiveSelf);
        Assert.Empty(EngineObject.FindObjectsOfType<AbstractUiMessage>());
    }

    [Fact]
    public void WithADeviceAccountTheSocialButtonAsksFirstAndCancellingStartsNothing()
    {
        // With a stored device id the social button opens a question before it connects.
        LocalPreferences.Store.SetString(GameSparksAuthenticationService.DEVICE_AUTH_ID, "device-1");
        StartLogin();
        var choice = ShownChoice();

        Click(LoginScreens.SocialButtonName);
        var question = Assert.Single(EngineObject.FindObjectsOfType<UiModalDecision>());
        // Calls the handler directly instead of clicking, so the dialog's own button is not part
        // of this test.
        question.OnCancel();
        Frames(20);

        Assert.Equal(["LoginRequired"], heard);
        Assert.True(choice.guestButton!.IsEnabled);
        // Neither a connect request nor the analytics step may exist, which shows that the
        // question comes before both.
        Assert.DoesNotContain(run.Backend.Transport.SentRequests, r => r.RequestType == RequestTypes.SocialConnect);
        Assert.DoesNotContain("login:step:chooseoption:facebook", ScreenEvents());
    }

    [Fact]
    public void TheVersionLabelLiesWhollyInsideTheReferenceLayout()
    {
        StartLogin();
        var label = Assert.Single(EngineObject.FindObjectsOfType<VersionVisualizer>(true)).versionLabel!;

        // Right-aligned against the right edge: a box reaching past half the reference width is cut off.
        var right = label.Transform.LocalPosition.X + label.Width / 2f;
        // The upper bound keeps a margin to the edge, and the lower one keeps the label from
        // drifting inwards. The edge is the centre plus half the width.
        Assert.InRange(right, 960f - UiSpacing.XXL, 960f - UiSpacing.L);
    }

    /// <summary>
    /// LoggedInSignal loses its command so that a login ends with the signal instead of going on
    /// into the game. The listeners are added before the first frames, because LoginRequired
    /// already goes out during these.
    /// </summary>
    private void StartLogin()
    {
        var login = new LoginContext(run.LoginView("login", new JournalAnalytics(journal)));
        login.commandBinder.Unbind<LoggedInSignal>();
        login.injectionBinder.GetInstance<LoggedInSignal>().AddListener(() => heard.Add("LoggedIn"));
        login.injectionBinder.GetInstance<LoginRequiredSignal>().AddListener(() => heard.Add("LoginRequired"));
        login.injectionBinder.GetInstance<LoginFailedSignal>().AddListener(_ => heard.Add("LoginFailed"));
        Frames(30);
    }

    // The contrast ratio of two colours as accessibility guides measure it, from 1 (alike) to 21.
    private static double Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, as luminance may only be summed from linear values; dark values
        // use the straight part of the curve.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
        // Sorting the two first makes the order of the arguments irrelevant. White and black give
        // (1 + 0.05) / (0 + 0.05) = 21.
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }

    /// <summary>
    /// Also asserts the idle state, so that a later check for disabled buttons or a spinner proves
    /// a change made by the click.
    /// </summary>
    private static LoginSelectionView ShownChoice()
    {
        var choice = Assert.Single(EngineObject.FindObjectsOfType<LoginSelectionView>());
        Assert.True(choice.guestButton!.IsEnabled);
        Assert.False(choice.spinner!.SceneObject.ActiveSelf);
        return choice;
    }

    /// <summary>
    /// Reduces journal entries to event names: "design login:step:chooseoption:facebook=…" loses
    /// its prefix and everything from the equals sign. Steps that start with a digit and the three
    /// named ones are left out, as they do not belong to the choice.
    /// </summary>
    private List<string> ScreenEvents() =>
        journal.Entries.Where(e => e.StartsWith("design login:step:", StringComparison.Ordinal))
            .Select(e => e["design ".Length..].Split('=')[0])
            .Where(e => !char.IsDigit(e["login:step:".Length]) && e is not ("login:step:connecting" or "login:step:language_selected" or "login:step:connected"))
            .ToList();

    /// <summary>
    /// Takes the target's position into the UI root's space and from there to the screen. Press and
    /// release get a step each, so the engine sees them in separate frames. An unknown name throws
    /// with that name as the message.
    /// </summary>
    private void Click(string name)
    {
        var root = UiRoot.All.Single(r => r.Name == "UI Root");
        var target = SceneObject.Find(name) ?? throw new InvalidOperationException(name);
        var local = root.Transform.InverseTransformPoint(target.Transform.Position);
        var point = root.RootToScreen(new System.Numerics.Vector2(local.X, local.Y));
        run.Engine.MovePointer(point.X, point.Y);
        run.Engine.PressMouseButton();
        run.Engine.Step();
        run.Engine.ReleaseMouseButton();
        run.Engine.Step();
    }

    /// <summary>
    /// The backend is pumped before the engine steps, so an answer delivered in a round can already
    /// take effect in that round's step.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Backend.StartFrame(33);
            run.Backend.Pump();
            run.Engine.Step();
        }
    }
}
