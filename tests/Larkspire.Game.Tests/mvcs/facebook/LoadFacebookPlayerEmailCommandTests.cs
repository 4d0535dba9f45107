/*
 * Runs the e-mail step in a command sequence with a journal step behind it, against Facebook and
 * player services that keep their callbacks until told to answer. Each case sets up the player and
 * login state, dispatches StepSignal, and only then answers the lookup and the upload by hand. The
 * step puts itself in the bound list, so its state and release count can be read after the
 * sequence has moved on. The rig's journal and analytics calls show what else the run caused.
 */
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.facebook;

public sealed class LoadFacebookPlayerEmailCommandTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly PendingFacebookService facebook = new();
    private readonly PendingPlayerService players = new();
    private readonly PlayerModel playerModel = new() { MyPlayer = new PlayerVO { id = "65a1b2c3d4e5f60718293a4b" } };
    private readonly List<CountingEmailStep> made = [];

    /// <summary>
    /// The list is bound as a value, so the step created by the injector adds itself to the very
    /// list the assertions read. The bindings must be in place before a signal is dispatched,
    /// because the step is made and injected at that point.
    /// </summary>
    public LoadFacebookPlayerEmailCommandTests()
    {
        rig.Injection.Bind<IFacebookService>().ToValue(facebook);
        rig.Injection.Bind<IPlayerService>().ToValue(players);
        rig.Injection.Bind<IPlayerModel>().ToValue(playerModel);
        rig.Injection.Bind<List<CountingEmailStep>>().ToValue(made);
        rig.Commands.Bind<StepSignal>().To<CountingEmailStep>().To<JournalStep>().InSequence();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// An empty address is still uploaded, while an answer without text uploads nothing. That is
    /// why the last row expects one empty string and the row before it an empty array.
    /// </summary>
    public static TheoryData<string, string[]> Answers => new()
    {
        { "address, upload answers", ["manager@example.org"] },
        { "address, upload fails", ["manager@example.org"] },
        { "lookup fails", [] },
        { "lookup answers no text", [] },
        { "lookup answers an empty address", [""] },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheSequenceGoesOnAtOnceAndNoAnswerEndsTheStepAgain(string answer, string[] uploads)
    {
        rig.Dispatch<StepSignal>();

        // Nothing has been answered yet, so a journal entry here proves that the sequence does not
        // wait for the lookup.
        Assert.Equal(["next step"], rig.Journal);
        var step = Assert.Single(made);
        Assert.Equal(CommandState.Completed, step.State);
        Assert.Equal(1, facebook.Lookups);

        switch (answer)
        {
            case "address, upload answers":
                facebook.AnswerEmail("manager@example.org");
                players.Answer();
                break;
            case "address, upload fails":
                facebook.AnswerEmail("manager@example.org");
                players.Fail();
                break;
            case "lookup fails":
                facebook.FailEmail("no permission");
                break;
            case "lookup answers an empty address":
                facebook.AnswerEmail("");
                break;
            // Takes the row "lookup answers no text", which has no label of its own.
            default:
                facebook.AnswerEmail(null);
                break;
        }

        Assert.Equal(uploads, players.Uploads);
        // The step had completed before the answers came, so a release from one of the late
        // callbacks would show up here as 1.
        Assert.Equal(0, step.Releases);
        Assert.Equal(CommandState.Completed, step.State);
        Assert.Equal(["next step"], rig.Journal);
        Assert.Equal(["design:login:step:0"], rig.Analytics.Calls);
    }

    public static TheoryData<string> NothingToLookUp => new() { "not logged in", "no account", "address known" };

    [Theory]
    [MemberData(nameof(NothingToLookUp))]
    public void NoLookupIsMadeWithoutALoggedInPlayerTheBackendHasNoAddressFor(string situation)
    {
        // Each case spoils one condition only; the defaults are a logged-in service and a player
        // with an id and no address.
        switch (situation)
        {
            case "not logged in":
                facebook.LoggedIn = false;
                break;
            case "no account":
                playerModel.MyPlayer = null;
                break;
            default:
                playerModel.MyPlayer!.email = "known@example.org";
                break;
        }

        rig.Dispatch<StepSignal>();

        Assert.Equal(0, facebook.Lookups);
        Assert.Empty(players.Uploads);
        Assert.Equal(["next step"], rig.Journal);
        Assert.Equal(["design:login:step:0"], rig.Analytics.Calls);
    }

    /// <summary>
    /// An empty stored address must lead to a lookup. Without one no callback would be kept, and
    /// AnswerEmail would fail on a null delegate.
    /// </summary>
    [Fact]
    public void AnEmptyAddressCountsAsNone()
    {
        playerModel.MyPlayer!.email = "";

        rig.Dispatch<StepSignal>();
        facebook.AnswerEmail("manager@example.org");

        Assert.Equal(["manager@example.org"], players.Uploads);
    }
}
