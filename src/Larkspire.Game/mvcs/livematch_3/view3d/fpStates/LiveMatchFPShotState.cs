using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;

/// <summary>
/// The shot: the figure takes the ball and plays its 19-frame strike, the ball leaving on the tenth frame, at the
/// goal's centre when the chance succeeds and a quarter of the pitch's width beside it when not. It stays until
/// the sequence ends.
/// </summary>
public class LiveMatchFPShotState(LiveMatchSequenceInstanceVO instance, LiveMatchSequenceParticipantInfoVO participantInfo, int currentIndex)
    : LiveMatchFPBaseSequenceState(instance, participantInfo, currentIndex)
{
    public const int StrikeFrames = 19;
    public const int ShotFrame = 10;
    public const float GoalLineFactor = 0.54f;
    public const float MissOffsetFactor = 0.25f;
    public const string StrikeSpritePrefix = "Strike29300";

    public static string StrikeSpriteName(int frame) => StrikeSpritePrefix + frame.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".png";

    public override void Start(LiveMatchFieldPlayer3DNew fieldPlayer, LiveMatchPitchNew pitch)
    {
        base.Start(fieldPlayer, pitch);
        var size = pitch.pitchSize;
        var goal = new Vector3(Side * GoalLineFactor * size.X, 0f, 0f);
        if (!instance.successful)
        {
            goal.Z = Rng.Value > 0.5f ? MissOffsetFactor * size.Y : -MissOffsetFactor * size.Y;
        }

        fieldPlayer.ball = pitch.ball;
        fieldPlayer.recievedBall = true;
        if (fieldPlayer.SceneObject.ActiveInHierarchy)
        {
            fieldPlayer.StartRoutine(Strike(fieldPlayer, goal, GetAction().duration));
        }
    }

    private static IEnumerator Strike(LiveMatchFieldPlayer3DNew figure, Vector3 goal, float duration)
    {
        if (figure.spriteRenderer is null)
        {
            yield break;
        }

        for (var frame = 1; frame <= StrikeFrames; frame++)
        {
            yield return new EndOfFrame();
            if (frame == ShotFrame)
            {
                figure.ShotOnGoal(goal, duration);
            }

            var name = StrikeSpriteName(frame);
            var sprite = figure.strikeTackleSprites?.GetSprite(name);
            if (sprite is null)
            {
                GameLog.Warning("Sprite not found: " + name);
            }

            figure.ShowSprite(sprite);
        }
    }
}
