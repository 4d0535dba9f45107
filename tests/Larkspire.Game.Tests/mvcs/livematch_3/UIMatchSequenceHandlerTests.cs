/*
 * Builds a city prefab whose pitch sits under a switched-off holder, lets the handler look that
 * pitch up through the environment renderer, then shows it two match events. PitchRig supplies the
 * engine, the two lineups and the builders for the sequence. The order matters: the environment
 * needs its prefab and the handler its renderer before the handler's object is activated.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.livematch.model.SequenceActionType;
using static Larkspire.Game.Tests.mvcs.livematch_3.PitchRig;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The live screen's widget borrows the pitch from the city environment and plays only sequence events.</summary>
public sealed class UIMatchSequenceHandlerTests
{
    [Fact]
    public void The_handler_finds_the_inactive_pitch_in_the_environment_and_plays_only_sequence_events()
    {
        using var rig = new PitchRig();
        var environment = new SceneObject("Environment").AddComponent<EnvironmentRenderer>();
        environment.Prefab = Templates.Build(() =>
        {
            var city = new SceneObject("City");
            var holder = new SceneObject("Holder");
            holder.Transform.SetParent(city.Transform, false);
            holder.SetActive(false);
            LiveMatchPitchTemplate.Create(null).Transform.SetParent(holder.Transform, false);
            return city;
        });
        // The object stays inactive while the component is added and its renderer assigned, so
        // activation is the first moment the handler can look for a pitch with the renderer
        // already set.
        var handlerObject = new SceneObject("Handler");
        handlerObject.SetActive(false);
        var handler = handlerObject.AddComponent<UIMatchSequenceHandler>();
        handler.environmentRenderer = environment;

        handlerObject.SetActive(true);
        var pitch = Assert.IsType<LiveMatchPitchNew>(handler.pitch);
        Assert.Same(environment.Instance, pitch.Transform.Root.SceneObject);
        // The pitch was found while its holder was off. The holder is now switched on and one
        // frame stepped, so the events reach an active pitch.
        pitch.Transform.Parent!.SceneObject.SetActive(true);
        rig.Engine.Step(Frame);

        // Both events below carry this same instance and state, so the event type alone explains
        // why the ball stays hidden after the first and appears after the second.
        var instance = Instance(false, true, 3f, Vector2.Zero, Participant(true, 0f, 0f, Action(wait, 1f)));
        var state = new MatchStateVO(Snapshot(rig)) { homeLineup = rig.Home, guestLineup = rig.Guest };
        handler.Show(new MatchEventVO { eventType = MatchEventType.chance, sequenceInstance = instance }, state);
        Assert.False(pitch.ball!.SceneObject.ActiveSelf);
        handler.Show(new MatchEventVO { eventType = MatchEventType.sequence, sequenceInstance = instance }, state);

        Assert.True(pitch.ball.SceneObject.ActiveSelf);
        Assert.IsType<LiveMatchFPWaitState>(pitch.guestTeamPlayers[0].currentState);
    }

    private static MatchSnapshotVO Snapshot(PitchRig rig) => new()
    {
        clubHome = new MatchSnapshotClubVO { lineup = new LineupVO { club = rig.Home.club } },
        clubGuest = new MatchSnapshotClubVO { lineup = new LineupVO { club = rig.Guest.club } },
    };
}
