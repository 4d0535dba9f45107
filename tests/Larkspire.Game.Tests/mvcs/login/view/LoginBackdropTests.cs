/*
 * Checks that the login signals move the backdrop between its states and that the painted stadium
 * and title look as intended. StartLogin builds the production context and cuts two of its signals
 * off from their commands, so that a test can drive the backdrop itself. Send turns the words of a
 * test row into signals, and Parts condenses what is visible into a string of signs to compare.
 * The login field is set by StartLogin, which must therefore run before Send.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.login.view;

/// <summary>The login scene's backdrop and its mediators in the production login context and scene content.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LoginBackdropTests : IDisposable
{
    private readonly RootRun run = new();
    private LoginContext login = null!;

    public LoginBackdropTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    /// <summary>
    /// A validated club counts only after an earlier step: alone it leaves InitialState, after a
    /// required login it leads to LoadingState, and after the club setup it stays in NewUserState
    /// and only adds the bars.
    /// </summary>
    [Theory]
    [InlineData("", nameof(InitialState), "+title +bars +version -static -realtime", "shown")]
    [InlineData("login", nameof(UnknownUserState), "-title -bars -version +static -realtime", "shown")]
    [InlineData("language", nameof(UnknownUserState), "-title -bars -version +static -realtime", "shown")]
    [InlineData("other overlay", nameof(InitialState), "+title +bars +version -static -realtime", "shown")]
    [InlineData("setup", nameof(NewUserState), "-title -bars -version -static +realtime", "hidden")]
    [InlineData("setup validated", nameof(NewUserState), "-title +bars -version -static +realtime", "hidden")]
    [InlineData("login validated", nameof(LoadingState), "+title +bars -version -static -realtime", "shown")]
    [InlineData("login other overlay validated", nameof(LoadingState), "+title +bars -version -static -realtime", "shown")]
    [InlineData("validated", nameof(InitialState), "+title +bars +version -static -realtime", "shown")]
    public void TheLoginMovesTheBackdropAndOnlyTheClubSetupHidesWhatTheSceneMarks(string events, string state, string parts, string marked)
    {
        StartLogin();
        var view = EngineObject.FindObjectOfType<LoginStateView>()!;
        var mark = new SceneObject("marked for the setup");
        // The null entry checks that an empty slot in the list does not stop the marked object
        // from being hidden.
        EngineObject.FindObjectOfType<LoginView>()!.gameObjectsToHideOnSetup = [mark, null];
        // "other overlay" is shortened to one word first because the events are split at spaces:
        // "login other overlay validated" becomes login, other, validated.
        foreach (var e in events.Replace("other overlay", "other", StringComparison.Ordinal).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Send(e);
        }

        Assert.Equal(state, view.state!.GetType().Name);
        Assert.Equal(parts, Parts(view));
        Assert.Equal(marked, mark.ActiveSelf ? "shown" : "hidden");
    }

    [Fact]
    public void TheStadiumPictureHasSkyAStandAndAStripedPitchAndTheTitleSpellsTheName()
    {
        var picture = LoginBackdrop.PaintStadium();
        // The picture counts rows from the bottom, so this flips them: row 0 from the top reads
        // PictureHeight - 1, and PictureHeight - 20 from the top reads row 19.
        Color At(int x, int yFromTop) => picture.GetPixel(x, LoginBackdrop.PictureHeight - 1 - yFromTop);

        Assert.Equal((LoginBackdrop.PictureWidth, LoginBackdrop.PictureHeight), (picture.Width, picture.Height));
        // Both sides are cast to Color32 so that they are compared in whole byte steps and not as
        // floats.
        Assert.Equal((Color32)LoginBackdrop.Sky, (Color32)At(5, 0));
        Assert.Equal((Color32)LoginBackdrop.Grass, (Color32)At(5, LoginBackdrop.PictureHeight - 20));
        // A twelfth of the width further right, at the same height, the grass must have the other
        // stripe colour.
        Assert.Equal((Color32)LoginBackdrop.GrassStripe, (Color32)At(LoginBackdrop.PictureWidth / 12 + 5, LoginBackdrop.PictureHeight - 20));
        Assert.Equal(LoginBackdrop.Title, string.Concat(TitleLetters()));
    }

    [Fact]
    public void TheRealtimeStadiumGoesWithTheLoginInterface()
    {
        StartLogin();
        // Taken before the login completes, since the view that leads to it is gone afterwards.
        var stadium = EngineObject.FindObjectOfType<LoginStateView>()!.realtimeStadium!;

        login.injectionBinder.GetInstance<LoginCompletedSignal>().Dispatch();
        Frames(3);

        // The C# reference outlives the engine object, so a plain null check would not show that
        // it was destroyed.
        Assert.False(EngineObject.Exists(stadium));
        Assert.Null(EngineObject.FindObjectOfType<LoginStateView>());
    }

    /// <summary>
    /// The context starts as soon as this is called, but the letters are read only when the caller
    /// joins them.
    /// </summary>
    private IEnumerable<string> TitleLetters()
    {
        StartLogin();
        var view = EngineObject.FindObjectOfType<LoginStateView>()!;
        return view.thisIsFootball.Select(letter => letter!.GetComponent<Larkspire.Ui.UiLabel>()!.Text);
    }

    private void Send(string name)
    {
        switch (name)
        {
            case "login":
                login.injectionBinder.GetInstance<LoginRequiredSignal>().Dispatch();
                break;
            case "language":
                login.injectionBinder.GetInstance<LanguageSelectionSignal>().Dispatch();
                break;
            // Goes out on the same signal as the club setup below. Only the parameter type
            // differs, and only the club setup may change the backdrop.
            case "other":
                login.injectionBinder.GetInstance<OpenOverlaySignal>().Dispatch(new NameInputOverlayParameter());
                break;
            case "setup":
                login.injectionBinder.GetInstance<OpenOverlaySignal>().Dispatch(new ClubSetupOverlayParameter { OverlayDataVO = new ClubSetupDataVO() });
                break;
            case "validated":
                login.injectionBinder.GetInstance<ClubValidatedSignal>().Dispatch(new ClubVO());
                break;
        }
    }

    private static string Parts(LoginStateView view)
    {
        // A missing part counts as hidden, and only the part's own switch is read, not that of its
        // parents.
        static string Sign(SceneObject? part) => part is { ActiveSelf: true } ? "+" : "-";
        return $"{Sign(view.thisIsFootball[0])}title {Sign(view.loadingBars[0])}bars {Sign(view.versionLabel)}version {Sign(view.staticStadium)}static {Sign(view.realtimeStadium)}realtime";
    }

    /// <summary>
    /// The signals are unbound before the first frame, so the commands bound to them do not run on
    /// their own and change the state a row expects.
    /// </summary>
    private void StartLogin()
    {
        login = new LoginContext(run.LoginView("login"));
        login.commandBinder.Unbind<LoggedInSignal>();
        login.commandBinder.Unbind<InitLoginSignal>();
        Frames(3);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Engine.Step();
        }
    }
}
