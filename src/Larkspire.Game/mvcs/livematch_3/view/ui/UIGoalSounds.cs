using System.Collections;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Assets.Scripts.mvcs.livematch_3.view.ui;

/// <summary>
/// Times a sequence's build-up toward the first participant's shot, and plays the goal or the miss sound (with the
/// goal's vibration) a moment after the shot lands, which the ball reports.
/// </summary>
public class UIGoalSounds : Behaviour
{
    public const float GoalDelay = 0.1f;
    public const float SoundVolume = 0.5f;

    public AudioClip? goalSound;
    public AudioClip? buildUpSound;
    public AudioClip? missSound;
    public bool success;

    /// <summary>Seconds from a sequence's start to the end of its first participant's first shot (or of all its actions).</summary>
    public static float ShotTime(LiveMatchSequenceInstanceVO? instance)
    {
        var first = instance?.sequence?.participantsList.FirstOrDefault();
        if (first is null)
        {
            return 0f;
        }

        var time = 0f;
        foreach (var action in first.actionList)
        {
            time += action.duration;
            if (action.actionType == SequenceActionType.shootOnGoal)
            {
                break;
            }
        }

        return time;
    }

    public virtual void Show(MatchEventVO matchEvent, MatchStateVO currentState)
    {
        if (matchEvent.eventType != MatchEventType.sequence)
        {
            return;
        }

        success = matchEvent.sequenceInstance?.successful ?? false;
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(playSounds(ShotTime(matchEvent.sequenceInstance), false));
        }
    }

    /// <summary>Called by the ball when a shot's flight ends.</summary>
    public void GoalSound()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(goalDelay());
        }
    }

    private static void PlayEventSound(AudioClip? clip) => SoundManager.Instance?.PlaySoundClip(clip, SoundVolume, false);

    private IEnumerator playSounds(float time, bool success)
    {
        var wait = time - (1f + Rng.Range(0f, 2f));
        if (wait > 0f)
        {
            yield return new WaitSeconds(wait);
        }

        PlayEventSound(buildUpSound);
    }

    private IEnumerator goalDelay()
    {
        yield return new WaitSeconds(GoalDelay);
        SoundManager.Instance?.RemoveAudioClip(buildUpSound);
        if (!success)
        {
            PlayEventSound(missSound);
            yield break;
        }

        PlayEventSound(goalSound);
        try
        {
            Vibration.Vibrate();
        }
        catch (InvalidOperationException e)
        {
            GameLog.Error("Catched exception on trying to vibrate on goal " + e.Message);
        }
    }
}
