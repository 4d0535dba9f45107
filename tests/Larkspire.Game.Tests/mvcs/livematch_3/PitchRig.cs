/*
 * Gives match tests one ready scene: building the rig creates an engine, a pitch and two lineups,
 * and the static helpers assemble sequences by hand. A test composes actions into participants and
 * participants into an instance, hands it to Play, and then advances time with Run. The engine
 * belongs to the rig, so disposing the rig disposes the engine too.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>A headless engine at 60 frames a second with a stage manager and the pitch, its generator seeded.</summary>
internal sealed class PitchRig : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The order matters: the seed is set before the pitch is instantiated, so random draws made
    /// while it is built repeat from run to run. One frame is then stepped before a test gets the
    /// pitch.
    /// </summary>
    public PitchRig(int seed = 7)
    {
        Engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        RenderingSceneObjects.AddStageManager(new SceneObject("Rendering"), 24, 8);
        Rng.InitState(seed);
        Pitch = EngineObject.Instantiate(LiveMatchPitchTemplate.Build()).GetComponent<LiveMatchPitchNew>()!;
        Engine.Step(Frame);
        Home = Lineup("6b0000000000000000000001");
        Guest = Lineup("6b0000000000000000000002");
    }

    public HeadlessEngine Engine { get; }

    public LiveMatchPitchNew Pitch { get; }

    public MatchStateLineupVO Home { get; }

    public MatchStateLineupVO Guest { get; }

    public Vector2 Size => Pitch.pitchSize;

    public LiveMatchBall3DNew Ball => Pitch.ball!;

    public static LiveMatchSequenceActionVo Action(SequenceActionType type, float duration, float x = 0f, float y = 0f, bool assist = false) =>
        new() { actionType = type, duration = duration, targetPosition = new Vector2(x, y), assistMade = assist };

    /// <summary>
    /// The performing flag is stored in isHomeTeamPlayer, and the actions keep the order in which
    /// they are passed.
    /// </summary>
    public static LiveMatchSequenceParticipantInfoVO Participant(bool performing, float x, float y, params LiveMatchSequenceActionVo[] actions) =>
        new() { isHomeTeamPlayer = performing, startPostion = new Vector2(x, y), actionList = [.. actions] };

    public static LiveMatchSequenceInstanceVO Instance(bool homePerforms, bool successful, float duration, Vector2 ballStart, params LiveMatchSequenceParticipantInfoVO[] participants) =>
        new()
        {
            homeTeamPerforms = homePerforms,
            successful = successful,
            sequence = new LiveMatchSequenceVO { id = "TestSequence", sequenceDuration = duration, ballStartPos = ballStart, participantsList = [.. participants] },
        };

    public void Play(LiveMatchSequenceInstanceVO instance) => Pitch.PlaySequence(instance, Home, Guest);

    public void Run(float seconds) => Engine.RunFor(seconds, Frame);

    public void Dispose() => Engine.Dispose();

    private static MatchStateLineupVO Lineup(string clubId)
    {
        var lineup = new LineupVO { club = new ClubVO { id = clubId, name = "Club", updateTimeStamp = 1 } };
        var state = new MatchStateLineupVO(lineup, 0);
        // Eleven spots in rows of four, with integer division choosing the row: i = 10 gives x = 2
        // - 1.5 = 0.5 and y = 2 * 0.4 = 0.8, so the last row holds three.
        state.lineupPositions = [.. Enumerable.Range(0, 11).Select(i => new Vector2((i % 4) - 1.5f, i / 4 * 0.4f))];
        return state;
    }
}
