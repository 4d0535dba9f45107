using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.view;
using Larkspire.Desktop.Tests.Support;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The loading line's frames run under the loading cap; the wizard and the game scene run at the game's pace.</summary>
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
        var duringWizard = new List<int?>();
        var duringLoading = new List<int?>();
        RunUntil(game, () =>
        {
            (ClubSetupWizard.Open is null ? duringLoading : duringWizard).Add(game.Engine.LoadingFrameRate);
            ClubSetupWizard.CompleteIfOpen();
            return GameSceneLoaded();
        }, "the game scene");
        game.RunFrame();

        Assert.Null(beforeLogin);
        Assert.Contains(LoadingScreenPacing.FrameRate, duringLoading);
        Assert.NotEmpty(duringWizard);
        Assert.All(duringWizard, Assert.Null);
        Assert.Null(game.Engine.LoadingFrameRate);
        Stop(game);
    }
}
