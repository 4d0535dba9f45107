/*
 * Follows two club setup requests through the login scene's overlay queue. Each request is
 * dispatched as a signal, waits in the queue mediator, opens as a form under the UI root when its
 * turn comes, and reports back through its completion callback when confirmed. Overlays are
 * created while frames run, so the tests step the engine between dispatching and looking.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay;

/// <summary>The login scene's overlay queue and the club customisation form, in the production login context.</summary>
[Collection(RootRunCollection.Name)]
public sealed class ClubSetupOverlayTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly List<string> completed = [];
    private LoginContext login = null!;

    public ClubSetupOverlayTests() => Localization.ResetForTests();

    /// <summary>
    /// The run is torn down before the static language state is reset, so the next test starts from
    /// a clean Localization.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void RequestsOpenOneAtATimeInTheirOrderAndTheFormFinishesItsSetupOnce()
    {
        StartLogin();
        var first = Request(new ClubSetupDataVO { clubName = "Kept United", primaryLogoColor = CustomizeClubView.ColourPairs[2].Primary, secondaryLogoColor = CustomizeClubView.ColourPairs[2].Secondary }, "first");
        var second = Request(new ClubSetupDataVO { playerName = "Kim" }, "second");
        // Counted before any frame has run: dispatching only queues a request, so no form exists
        // yet.
        var sameFrame = EngineObject.FindObjectsOfType<CustomizeClubView>().Length;
        var queue = EngineObject.FindObjectOfType<OverlayQueueMediator>()!;
        var waiting = queue.ToString();
        Frames(3);

        var form = Assert.Single(EngineObject.FindObjectsOfType<CustomizeClubView>());
        Assert.Equal(0, sameFrame);
        Assert.Equal(ClubSetupOverlayParameter.PrefabName + "\n" + ClubSetupOverlayParameter.PrefabName + "\n", waiting);
        Assert.Same(first.OverlayInstance, form.SceneObject.Transform.Parent!.SceneObject);
        Assert.Same(first.OverlayDataVO, login.injectionBinder.GetInstance<IClubSetupModel>().Data);
        // The form starts from the request's data: the colours match the pair at index 2, and the
        // missing player name shows as empty text.
        Assert.Equal(("Kept United", "", 2), (form.ClubName, form.PlayerName, form.ChosenPair));

        form.confirmButton!.OnClick.Execute();
        // Confirming without a player name shows the hint and completes nothing, so the form stays
        // open for a correction.
        Assert.True(form.hintLabel!.SceneObject.ActiveSelf);
        form.playerNameInput!.Value = " Ann Lee ";
        form.confirmButton.OnClick.Execute();
        // A second confirm on the finished form must not report again; the single journal entry
        // below, with the name trimmed, proves it.
        form.confirmButton.OnClick.Execute();

        Assert.Equal(["first Kept United|Ann Lee|2"], completed);
        Assert.False(EngineObject.Exists(first.OverlayInstance));
        Frames(3);
        var next = Assert.Single(EngineObject.FindObjectsOfType<CustomizeClubView>());
        // No colours were given in the second request, so no pair is chosen and the index is -1.
        Assert.Equal(("", "Kim", -1), (next.ClubName, next.PlayerName, next.ChosenPair));
        Assert.Same(second.OverlayInstance, next.SceneObject.Transform.Parent!.SceneObject);
        Assert.Same(UiRoot.All.Single(r => r.Name == "UI Root").Transform, second.OverlayInstance!.Transform.Parent);
        // The open request still counts as queued: its name stays in the list until it is
        // completed, and only the first one has gone.
        Assert.Equal(ClubSetupOverlayParameter.PrefabName + "\n", queue.ToString());
    }

    private ClubSetupOverlayParameter Request(ClubSetupDataVO data, string name)
    {
        // The callback writes the colours as their index in ColourPairs, which makes the chosen
        // pair readable in the journal. It needs both colours to be set when a form completes.
        var parameter = new ClubSetupOverlayParameter
        {
            OverlayDataVO = data,
            ClubSetupCompleted = setup => completed.Add($"{name} {setup.clubName}|{setup.playerName}|{Array.IndexOf(CustomizeClubView.ColourPairs.ToArray(), (setup.primaryLogoColor!.Value, setup.secondaryLogoColor!.Value))}"),
        };
        login.injectionBinder.GetInstance<OpenOverlaySignal>().Dispatch(parameter);
        return parameter;
    }

    private void StartLogin()
    {
        login = new LoginContext(run.LoginView("login"));
        // Unbound before the first frames run, so that a login does not start the commands bound
        // to this signal and leave the scene under test.
        login.commandBinder.Unbind<LoggedInSignal>();
        Frames(5);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            run.Engine.Step();
        }
    }
}
