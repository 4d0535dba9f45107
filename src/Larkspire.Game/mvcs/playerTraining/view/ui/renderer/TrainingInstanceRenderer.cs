/*
 * Draws a slot's training instance and plays the result after a fresh finish. TrainingSlotRenderer
 * assigns Data, which only stores it, and then calls UpdateTrainingInstance; a new Balancing
 * triggers the same update when data is present. That method picks one of four states: no
 * instance, running, just finished, or finished earlier. A fresh finish starts
 * NewTrainingSequence, which waits for the grade fade and the level bar before it shows the locked
 * panel. The two routine fields mark which animation is under way and keep later updates from
 * cutting it short.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;
using static com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer.TrainingWidgets;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>
/// The training instance of a slot: while it runs, its headline and the instant-finish price; after a fresh finish,
/// the grade fades in and the level bar runs from the progress before to the progress after; then the locked panel.
/// </summary>
public class TrainingInstanceRenderer : Behaviour, IRenderer<TrainingInstanceVO?>
{
    public const string TRAINING_SUCCESS_BASENAME = "TrainingResult";
    public const float GradeFadeSpeed = 0.5f;
    public const float GradeHoldSeconds = 1f;
    public const float LevelBarSeconds = 1f;
    public const float LevelBarWaitSeconds = 1f;
    public const float LockedPanelWaitSeconds = 1f;
    public const float LowPotentialRatio = 0.7f;

    /// <summary>
    /// Indexed by the trainingsSuccess value: 0 gives TrainingResultC, 1 gives TrainingResultB and
    /// 2 gives TrainingResultA. Changing the order changes which grade is shown.
    /// </summary>
    public static readonly string[] TRAINING_SUCCESS_EXTENSIONNAME = ["C", "B", "A"];

    public UiLabel? headline;
    public UITrainingEffects? trainingEffects;
    public UiLabel? locked;
    public UiSprite? trainingsSuccessSprite;
    public SceneObject? finishInstantButtonContainer;
    public UiLabel? finishInstantCost;
    public SceneObject? levelUpObject;
    public UiProgressBar? levelProgressCurrent;
    public UiProgressBar? levelProgressUpdate;
    public SceneObject? lockedBackground;

    private TrainingInstanceVO? _data;
    private FieldPlayerBalancingVO? _balancing;
    /// <summary>
    /// Non-null from the start of the result sequence until its last step clears it;
    /// UpdateTrainingInstance reads it as a busy flag.
    /// </summary>
    private Routine? finishTraining;
    /// <summary>
    /// Cleared either by the fade itself when it ends or by OnDisable. NewTrainingSequence polls it
    /// to know when to go on.
    /// </summary>
    private Routine? trainigEffectAnimation;

    public TrainingInstanceVO? Data
    {
        get => _data;
        set => _data = value;
    }

    public FieldPlayerBalancingVO? Balancing
    {
        set
        {
            _balancing = value;
            if (_data != null)
            {
                UpdateTrainingInstance();
            }
        }
    }

    /// <summary>The result sequence runs.</summary>
    public bool IsSequenceRunning => finishTraining != null;

    /// <summary>The grade fade runs.</summary>
    public bool IsGradeFading => trainigEffectAnimation != null;

    /// <summary>The grade sprite's name; none for a grade without one (no grade, or an unknown value).</summary>
    public static string? GradeSpriteName(int trainingsSuccess) =>
        trainingsSuccess >= 0 && trainingsSuccess < TRAINING_SUCCESS_EXTENSIONNAME.Length
            ? TRAINING_SUCCESS_BASENAME + TRAINING_SUCCESS_EXTENSIONNAME[trainingsSuccess]
            : null;

    /// <summary>
    /// Safe to call repeatedly while nothing has changed only in the running and earlier-finished
    /// states; each call with justFinished set starts a sequence.
    /// </summary>
    public void UpdateTrainingInstance()
    {
        if (_data == null)
        {
            Show(trainingsSuccessSprite, false);
            Show(finishInstantButtonContainer, false);
            Show(locked, false);
            SceneObject.SetActive(false);
            return;
        }

        if (finishInstantCost != null)
        {
            finishInstantCost.Text = _data.prematureFinishCost.ToString(CultureInfo.CurrentCulture);
        }

        // The price above is written even without balancing, but nothing is shown or started until
        // it is there. The Balancing setter calls this method again, so an instance that came
        // first is drawn then.
        if (_balancing == null)
        {
            return;
        }

        SceneObject.SetActive(true);
        if (headline != null)
        {
            headline.Text = TrainingRenderer.Headline(_data.training);
        }

        if (!_data.isFinished)
        {
            Show(finishInstantButtonContainer, true);
            Show(locked, false);
            Show(headline, true);
            Show(trainingsSuccessSprite, false);
            return;
        }

        Show(finishInstantButtonContainer, false);
        if (_data.justFinished)
        {
            finishTraining = StartRoutine(NewTrainingSequence(true));
            return;
        }

        // An update can arrive with justFinished already cleared while the result still plays.
        // Returning here keeps the grade and bar on screen; the sequence opens the locked panel
        // itself.
        if (finishTraining != null || trainigEffectAnimation != null)
        {
            return;
        }

        ShowLockedPanel();
        Show(trainingEffects, false);
        Show(headline, false);
        Show(trainingsSuccessSprite, false);
    }

    /// <summary>
    /// Stops a fade in progress and hides its sprite, so that a half-transparent grade is not left
    /// behind when the object is enabled again.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (trainigEffectAnimation == null)
        {
            return;
        }

        Show(trainingsSuccessSprite, false);
        StopRoutine(trainigEffectAnimation);
        trainigEffectAnimation = null;
    }

    /// <summary>
    /// Plays the steps strictly in turn: grade, level bar, pause, locked panel. The field is
    /// cleared last, so updates arriving during any step still see a running sequence.
    /// </summary>
    private IEnumerator NewTrainingSequence(bool justFinished)
    {
        Show(trainingEffects, false);
        Show(trainingsSuccessSprite, false);
        if (justFinished)
        {
            // A null result means that no fade was started, either for lack of a grade sprite or
            // because this component is inactive. The sequence then gives up one frame and goes on
            // to the level bar.
            if (ShowTrainingsSuccess() == null)
            {
                yield return null;
            }

            // Waits on the field, not the routine: a fade stopped by a disable must end this wait too.
            while (trainigEffectAnimation != null)
            {
                yield return null;
            }

            Show(trainingsSuccessSprite, false);
            Show(levelUpObject, true);
            var instance = _data!;
            var to = instance.gainedStrengthLevelProgress;
            // Whole levels are added until the end is not below the start, so the bar runs
            // forward. An initial progress of 3.8 with a gained value of 0.2 ends at 4.2.
            while (to < instance.initialStrengthLevelProgress)
            {
                to += 1f;
            }

            yield return ShowLevelUpEffect(instance.initialStrengthLevelProgress, to, LevelBarWaitSeconds);
            yield return new WaitSeconds(LockedPanelWaitSeconds);
        }

        ShowLockedPanel();
        finishTraining = null;
    }

    /// <summary>
    /// Sets the sprite for the grade and starts its fade, keeping the routine in the field that the
    /// sequence waits on. Returns null when no fade was started.
    /// </summary>
    private Routine? ShowTrainingsSuccess()
    {
        var spriteName = GradeSpriteName(_data!.trainingsSuccess);
        if (spriteName == null)
        {
            Show(trainingsSuccessSprite, false);
            return null;
        }

        if (trainingsSuccessSprite != null)
        {
            trainingsSuccessSprite.SpriteName = spriteName;
        }

        if (!IsActiveAndEnabled)
        {
            return null;
        }

        trainigEffectAnimation = StartRoutine(AnimateTrainingEffect(GradeFadeSpeed));
        return trainigEffectAnimation;
    }

    /// <summary>
    /// Raises alpha by speed times the frame time, so at 0.5 per second the fade takes about two
    /// seconds, followed by one second of hold. Clearing the field at the end releases the waiting
    /// sequence.
    /// </summary>
    private IEnumerator AnimateTrainingEffect(float speed)
    {
        Show(trainingsSuccessSprite, true);
        var alpha = 0f;
        SetGradeAlpha(alpha);
        while (alpha < 1f)
        {
            alpha += speed * EngineTime.DeltaTime;
            SetGradeAlpha(Math.Min(alpha, 1f));
            yield return null;
        }

        SetGradeAlpha(1f);
        yield return new WaitSeconds(GradeHoldSeconds);
        Show(trainingsSuccessSprite, false);
        trainigEffectAnimation = null;
    }

    /// <summary>
    /// Moves the current bar from start to end, using only the fractions of both values. A start of
    /// 3.8 and an end of 4.2 become 0.8 and 0.2.
    /// </summary>
    private IEnumerator ShowLevelUpEffect(float start, float end, float waitBeforeStart)
    {
        var time = LevelBarSeconds;
        var t = 0f;
        var from = start > 1f ? start - MathF.Floor(start) : start;
        var to = end > 1f ? end - MathF.Floor(end) : end;
        // An end below the start means that a level boundary is crossed, so 0.2 becomes 1.2 and
        // the bar can run from 0.8 through 1.
        if (to < from)
        {
            to += 1f;
        }

        SetBar(levelProgressUpdate, to);
        SetBar(levelProgressCurrent, from);
        yield return new WaitSeconds(waitBeforeStart);
        while (t <= time)
        {
            var v = from + ((to - from) * Math.Clamp(t / time, 0f, 1f));
            // Past 1 both bars wrap into the new level. At three quarters of the way from 0.8 to
            // 1.2, v is 1.1: the current bar shows 0.1 and the update bar 0.2.
            SetBar(levelProgressCurrent, v % 1f);
            SetBar(levelProgressUpdate, v > 1f ? to % 1f : to);
            t += EngineTime.DeltaTime / time;
            yield return new EndOfFrame();
        }

        if (ReachedPotential(_data?.fieldPlayer))
        {
            yield return new WaitSeconds(2f * waitBeforeStart);
        }
    }

    /// <summary>
    /// True at both ends of the strength-to-potential ratio, not only near the potential. With a
    /// threshold of 95 and a potential of 10, a strength of 9.6 or 6 gives true and 8 gives false.
    /// True prolongs the level display by twice the initial wait.
    /// </summary>
    private bool ReachedPotential(FieldPlayerVO? player)
    {
        if (player == null || player.potential <= 0f)
        {
            return false;
        }

        var ratio = player.strength / player.potential;
        return ratio >= (_balancing?.potentialReachedThreshold ?? 0) / 100f || ratio <= LowPotentialRatio;
    }

    private void ShowLockedPanel()
    {
        Show(lockedBackground, true);
        Show(locked, true);
    }

    private void SetGradeAlpha(float alpha)
    {
        if (trainingsSuccessSprite != null)
        {
            trainingsSuccessSprite.Alpha = alpha;
        }
    }
}
