/*
 * Checks the backdrop's state machine on its own, without a login context. Each row sends some
 * events to bring the view into a state, then one more, and compares the resulting state and the
 * visible parts. The parts are bare scene objects made by the test, so only LoginStateView decides
 * what is on.
 */
using com.quorvane.larkspire.mvcs.login.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.login.view;

public sealed class LoginStateViewTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    // What each of the six parts shows, in the order spinner, title, bars, version, static stadium, real-time stadium.
    public static TheoryData<string, string, string, string> Rows => new()
    {
        { "", "", nameof(InitialState), "-+++--" },
        { "", "UnknownUser", nameof(UnknownUserState), "----+-" },
        { "", "CreateClubSetup", nameof(NewUserState), "-----+" },
        { "", "ClubValidated", nameof(InitialState), "-+++--" },
        { "UnknownUser", "UnknownUser", nameof(UnknownUserState), "----+-" },
        { "UnknownUser", "CreateClubSetup", nameof(NewUserState), "-----+" },
        { "UnknownUser", "ClubValidated", nameof(LoadingState), "-++---" },
        { "CreateClubSetup", "UnknownUser", nameof(NewUserState), "-----+" },
        { "CreateClubSetup", "CreateClubSetup", nameof(NewUserState), "-----+" },
        { "CreateClubSetup", "ClubValidated", nameof(NewUserState), "+-+--+" },
        { "UnknownUser ClubValidated", "UnknownUser", nameof(LoadingState), "-++---" },
        { "UnknownUser ClubValidated", "CreateClubSetup", nameof(LoadingState), "-++---" },
        { "UnknownUser ClubValidated", "ClubValidated", nameof(LoadingState), "-++---" },
    };

    /// <summary>
    /// For example, UnknownUser and then ClubValidated give LoadingState with "-++---": only title
    /// and bars are on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EachEventMovesTheBackdropOnOrIsIgnored(string before, string step, string state, string shown)
    {
        var parts = new[] { "Spinner", "Title", "Bars", "Version", "Static", "Realtime" }.Select(n => UiScene.Child(scene.Root.SceneObject, n)).ToArray();
        // Leaves a gap in the title letters, which the view has to pass over.
        var missingTitle = (SceneObject?)null;
        var view = UiScene.Child(scene.Root.SceneObject, "Backdrop").AddComponent<LoginStateView>();
        view.spinner = parts[0];
        view.thisIsFootball = [parts[1], missingTitle];
        view.loadingBars = [parts[2]];
        view.versionLabel = parts[3];
        view.staticStadium = parts[4];
        view.realtimeStadium = parts[5];
        // The view woke in its initial state before it had any parts. A new instance makes the
        // state start again and set them; passing the current one would do nothing.
        view.SetState(new InitialState());
        // Empty words are dropped, so the first row sends no event and checks the initial state
        // itself.
        foreach (var e in before.Split(' ', StringSplitOptions.RemoveEmptyEntries).Append(step).Where(e => e.Length > 0))
        {
            Send(view, e);
        }

        Assert.Equal(state, view.state!.GetType().Name);
        Assert.Equal(shown, string.Concat(parts.Select(p => p.ActiveSelf ? '+' : '-')));
    }

    [Fact]
    public void TheViewWakesInTheInitialStateAndTheSameStateIsNotStartedAgain()
    {
        var view = UiScene.Child(scene.Root.SceneObject, "Backdrop").AddComponent<LoginStateView>();
        Assert.IsType<InitialState>(view.state);

        var spinner = UiScene.Child(scene.Root.SceneObject, "Spinner");
        view.spinner = spinner;
        // Starting InitialState would switch the spinner off, so the spinner staying on shows that
        // nothing was started.
        view.SetState(view.state!);

        Assert.True(spinner.ActiveSelf);
    }

    private static void Send(LoginStateView view, string e)
    {
        switch (e)
        {
            case "UnknownUser": view.UnknownUser(); break;
            case "CreateClubSetup": view.CreateClubSetup(); break;
            default: view.ClubValidated(); break;
        }
    }
}
