using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.view;
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The login's steps and the loading line's frames run under the loading cap; the login choice, the wizard and the
/// game scene run at the game's pace.
/// </summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void TheLoadingLineLiftsThePacingUntilTheWizardOrTheGameSceneAndTheGamePaceReturns()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        var beforeLogin = game.Engine.LoadingFrameRate;
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        var beforeWizard = new List<int?>();
        var duringWizard = new List<int?>();
        var afterWizard = new List<int?>();
        RunUntil(game, () =>
        {
            (ClubSetupWizard.Open is not null ? duringWizard : duringWizard.Count == 0 ? beforeWizard : afterWizard).Add(game.Engine.LoadingFrameRate);
            ClubSetupWizard.CompleteIfOpen();
            return GameSceneLoaded();
        }, "the game scene");
        game.RunFrame();

        Assert.Null(beforeLogin);
        // The login's steps before the wizard are lifted too, from the request on; the frames from its overlay's
        // opening to the wizard's showing go at the game's pace.
        var gamePaced = beforeWizard.Count - 1 - beforeWizard.FindLastIndex(rate => rate == LoadingScreenPacing.FrameRate);
        Assert.InRange(gamePaced, 0, 2);
        Assert.All(beforeWizard.Take(beforeWizard.Count - gamePaced), rate => Assert.Equal(LoadingScreenPacing.FrameRate, rate));
        Assert.Contains(LoadingScreenPacing.FrameRate, afterWizard);
        Assert.NotEmpty(duringWizard);
        Assert.All(duringWizard, Assert.Null);
        Assert.Null(game.Engine.LoadingFrameRate);
        Stop(game);
    }
}
