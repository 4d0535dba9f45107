/*
 * Moves and colours the pressure bar by writing floats and colours into its material. SetTarget
 * stores where the bar should end and when, and starts RerollTarget, which picks a new
 * randomTarget every two seconds; Update then eases the drawn value toward it frame by frame. Each
 * roll also names a ball owner, and SetBallOwner swaps the colours and cross-fades the arrows
 * through the routines held in fades. While barFrozen is set, Update and SetBallOwner do nothing;
 * FadeBarInOutDuringSequence sets it and a completed fade-in clears it.
 */
using System.Collections;
using Larkspire.Engine;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.livematch.view3d.ui;

/// <summary>
/// The pressure bar in the 3D scene: 1 when the home side presses, 0 when the guest side does. It wanders at random
/// and converges on the side of the next chance in its last seconds; everything is drawn from material parameters.
/// </summary>
public class LiveMatchPressureBar3D : Behaviour
{
    /// <summary>
    /// These names must equal the uniforms declared in PressureBarShader, which registers its
    /// properties through the same constants.
    /// </summary>
    public const string PressureValue = "_PressureValue";
    public const string Alpha = "_Alpha";
    public const string HomeAlphaArrow = "_HomeAlphaArrow";
    public const string AwayAlphaArrow = "_AwayAlphaArrow";
    public const string ArrowSpeed = "_ArrowSpeed";
    public const string ColorHome = "_ColorHome";
    public const string ColorAway = "_ColorAway";

    /// <summary>
    /// Added to or taken from the speed on each Update, so going from rest to MaxSpeed takes 60
    /// updates (0.003 / 0.00005).
    /// </summary>
    private const float SpeedStep = 0.00005f;
    private const float MaxSpeed = 0.003f;
    private const float RerollSeconds = 2f;

    public MeshRenderer? meshRenderer;
    /// <summary>
    /// Share of arrowTransparency that an arrow gains or loses per frame: 0.05 * 0.5 = 0.025, so a
    /// full fade takes about 20 frames.
    /// </summary>
    public float fadeSpeed = 0.05f;
    /// <summary>
    /// Null until the first owner is named, which is why that owner only fades in and nothing fades
    /// out.
    /// </summary>
    public bool? ballOwnerIsHomeClub;
    private Dictionary<Side, Routine> fades = [];
    public float target = 0.5f;
    /// <summary>
    /// Zero means that no target has been set, and the re-roll loop is then not started on
    /// enabling.
    /// </summary>
    public long targetTime;
    public float randomTarget = 0.5f;
    public float speed;
    private Routine? rerollTarget;
    public bool lastChanceIsHome = true;
    public bool nextChanceIsHome;
    public bool barFrozen;
    public float initialAlpha = 1f;
    /// <summary>
    /// The opacity of a fully shown arrow; fades end at this value, not at 1.
    /// </summary>
    public float arrowTransparency = 0.5f;
    public Color attackingTeamColor = Color.Black;
    public Color defendingTeamColor = new(0.3f, 0.3f, 0.3f, 1f);

    public enum Side
    {
        Home = 0,
        Away = 1,
    }

    /// <summary>The bar's own material (a copy of the shared one); none without a mesh display.</summary>
    public Material? BarMaterial { get; private set; }

    /// <summary>Whether a re-roll handle is held (running or left stored by the last target).</summary>
    public bool HoldsReroll => rerollTarget is not null;

    /// <summary>The sides whose arrow fade runs now.</summary>
    public IReadOnlyCollection<Side> FadingSides => fades.Keys;

    /// <summary>
    /// Builds the property name from the enum member's name, Side.Home giving "_HomeAlphaArrow", so
    /// renaming a member breaks the match with the constants above.
    /// </summary>
    public static string ArrowProperty(Side side) => "_" + side + "AlphaArrow";

    protected override void OnCreate()
    {
        attackingTeamColor = Color.Black;
        defendingTeamColor = new Color(0.3f, 0.3f, 0.3f, 1f);
        if (!Exists(meshRenderer))
        {
            meshRenderer = GetComponentInChildren<MeshRenderer>(true);
        }

        BarMaterial = Exists(meshRenderer) ? meshRenderer.Material : null;
        if (BarMaterial is not { } material)
        {
            return;
        }

        material.SetFloat(HomeAlphaArrow, 0.5f);
        material.SetFloat(AwayAlphaArrow, 0f);
        material.SetFloat(ArrowSpeed, 0.5f);
        // The material's own opacity must be read before the next line hides the bar, because
        // SetBarVisible and the fades return to it.
        initialAlpha = material.GetFloat(Alpha);
        material.SetFloat(Alpha, 0f);
    }

    protected override void OnEnable() => StartRerollWhenTargetSet();

    protected override void OnDisable()
    {
        StopRoutine(rerollTarget);
        // Clearing the handle lets the next OnEnable start the loop again, as it starts one only
        // when none is held.
        rerollTarget = null;
    }

    protected override void Update()
    {
        if (barFrozen || BarMaterial is not { } material)
        {
            return;
        }

        var value = material.GetFloat(PressureValue);
        if (!Mathf.Approximately(value, randomTarget))
        {
            speed += value > randomTarget ? -SpeedStep : SpeedStep;
        }

        // The allowed speed shrinks with the distance left, so the bar brakes instead of
        // overshooting: at 0.03 away the limit is 0.002, and from 0.045 upward MaxSpeed applies.
        var limit = Math.Min(MaxSpeed, Math.Abs(value - randomTarget) / 15f);
        speed = Mathf.Clamp(speed, -limit, limit);
        material.SetFloat(PressureValue, Mathf.Clamp01(value + speed));
    }

    public void SetBallOwner(bool isHomeTeam, bool hard)
    {
        if (barFrozen || BarMaterial is not { } material)
        {
            return;
        }

        // A hard change drops running fades and sets both arrows at once. Otherwise a new owner
        // starts the old side's fade-out, which starts the new side's fade-in when it ends, and an
        // unchanged owner touches only the colours.
        if (hard)
        {
            ballOwnerIsHomeClub = isHomeTeam;
            StopFades();
            fades = [];
            material.SetFloat(HomeAlphaArrow, isHomeTeam ? arrowTransparency : 0f);
            material.SetFloat(AwayAlphaArrow, isHomeTeam ? 0f : arrowTransparency);
        }
        else if (ballOwnerIsHomeClub is { } owner && owner != isHomeTeam)
        {
            ballOwnerIsHomeClub = isHomeTeam;
            StartFadeOut(SideOf(owner), SideOf(isHomeTeam));
        }
        else if (ballOwnerIsHomeClub is null)
        {
            ballOwnerIsHomeClub = isHomeTeam;
            StartFadeIn(SideOf(isHomeTeam));
        }

        // Colours switch at once, even while the arrows are still fading.
        material.SetColor(ColorHome, isHomeTeam ? attackingTeamColor : defendingTeamColor);
        material.SetColor(ColorAway, isHomeTeam ? defendingTeamColor : attackingTeamColor);
    }

    /// <summary>The next chance's side (none when no chance is left) and its moment on the game clock in milliseconds.</summary>
    public void SetTarget(bool? isHomeChance, long realTime)
    {
        lastChanceIsHome = nextChanceIsHome;
        // Uses the side of the chance just passed, giving the ball to its opponent, so it has to
        // run before nextChanceIsHome is overwritten below.
        SetBallOwner(!nextChanceIsHome, true);
        if (isHomeChance is { } home)
        {
            nextChanceIsHome = home;
            target = home ? Rng.Range(0.8f, 0.9f) : Rng.Range(0.1f, 0.2f);
        }
        else
        {
            target = Rng.Range(0.3f, 0.7f);
            nextChanceIsHome = target < 0.5f;
        }

        targetTime = realTime;
        randomTarget = 0.5f;
        speed = 0f;
        StopRoutine(rerollTarget);
        // A disabled bar only stores the target, and OnEnable starts the loop later. After a
        // fade-out has cleared the handle, the next fade-in starts it.
        if (IsActiveAndEnabled && !barFrozen)
        {
            BarMaterial?.SetFloat(PressureValue, 0.5f);
            rerollTarget = StartRoutine(RerollTarget());
        }
    }

    /// <summary>Freezes the bar and fades it out or in after a wait; a fade-in unfreezes it at its end.</summary>
    public void FadeBarInOutDuringSequence(bool fadeIn, float waitTime, float duration)
    {
        // Set before the wait, so the bar already stands still while the delay runs; after a
        // fade-out it stays frozen until a later fade-in finishes.
        barFrozen = true;
        if (!fadeIn)
        {
            StopFades();
            StopRoutine(rerollTarget);
            rerollTarget = null;
        }

        if (IsActiveAndEnabled)
        {
            StartRoutine(CompleteFadeInOut(fadeIn, waitTime, duration));
        }
    }

    public void SetBarVisible(bool visible) => BarMaterial?.SetFloat(Alpha, visible ? initialAlpha : 0f);

    private static Side SideOf(bool isHome) => isHome ? Side.Home : Side.Away;

    private void StartRerollWhenTargetSet()
    {
        if (targetTime > 0 && rerollTarget is null)
        {
            rerollTarget = StartRoutine(RerollTarget());
        }
    }

    private void StopFades()
    {
        foreach (var fade in fades.Values)
        {
            StopRoutine(fade);
        }
    }

    private void StartFadeIn(Side side)
    {
        StopFadeOf(side);
        Record(side, Fade(side, fadeSpeed, null));
    }

    private void StartFadeOut(Side sideOut, Side? sideIn)
    {
        // Only the outgoing side's own fade is replaced here; the incoming side waits for the
        // callback.
        StopFadeOf(sideOut);
        Record(sideOut, Fade(sideOut, -fadeSpeed, sideIn is { } next ? () => StartFadeIn(next) : null));
    }

    private void StopFadeOf(Side side)
    {
        if (fades.TryGetValue(side, out var running))
        {
            StopRoutine(running);
        }
    }

    // A fade that ends within its first step has already left the map; it is not recorded.
    private void Record(Side side, IEnumerator fade)
    {
        fades.Remove(side);
        var routine = StartRoutine(fade);
        // StartRoutine may run the whole fade when the arrow is already at its end value, so only
        // a routine still running is stored.
        if (routine.IsRunning)
        {
            fades[side] = routine;
        }
    }

    /// <summary>
    /// Not an iterator itself, so a zero step throws at the call; in FadeSteps such a step would
    /// never reach an end and would loop forever.
    /// </summary>
    private IEnumerator Fade(Side side, float step, Action? callback) =>
        Mathf.Approximately(step, 0f) ? throw new InvalidOperationException("invalid speed") : FadeSteps(side, step, callback);

    private IEnumerator FadeSteps(Side side, float step, Action? callback)
    {
        var property = ArrowProperty(side);
        while (true)
        {
            var material = BarMaterial!;
            var alpha = material.GetFloat(property) + (step * arrowTransparency);
            var done = false;
            if (step > 0f && alpha >= arrowTransparency)
            {
                alpha = arrowTransparency;
                done = true;
            }
            else if (step < 0f && alpha <= 0f)
            {
                alpha = 0f;
                done = true;
            }

            material.SetFloat(property, alpha);
            if (done)
            {
                // Leaves the map before the callback runs, so the finished fade is no longer
                // listed when the other side's fade starts.
                fades.Remove(side);
                callback?.Invoke();
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator RerollTarget()
    {
        while (true)
        {
            var old = randomTarget;
            var next = RollRandomTarget();
            randomTarget = next;
            // A jump of more than 0.3 decides the owner by its direction, a smaller one by the
            // half the bar is heading for. From 0.9 to 0.55 the guest side gets the ball although
            // the value is still above 0.5.
            var owner = old - next > 0.3f ? false : old - next < -0.3f || next > 0.5f;
            SetBallOwner(owner, false);
            yield return new WaitSeconds(RerollSeconds);
        }
    }

    private float RollRandomTarget()
    {
        var now = GameTimer.Now;
        // Weight of the real target: 0 until six seconds before targetTime, 0.5 at 3.5 seconds
        // before, and 1 from the last second on.
        var w = Math.Min(1f, Math.Max(0f, 1f - ((targetTime - 1000 - now) / 5000f)));
        var r = Rng.Value;
        float noise;
        // With w at 0 about half the rolls keep the bar on its present side; as w grows the
        // threshold 2w rises, and from w = 0.5 the symmetric noise takes over.
        if (r > Math.Max(0.5f, 2f * w))
        {
            noise = randomTarget > 0.5f ? Rng.Range(0f, 0.4f) : Rng.Range(-0.4f, 0f);
        }
        else
        {
            noise = Rng.Range(-0.35f, 0.35f);
        }

        // Blends the middle plus noise with the target: w = 0.5, target 0.85 and noise 0.2 give
        // 0.25 + 0.425 + 0.1 = 0.775. At w = 1 the noise is gone and the target is returned.
        return ((1f - w) * 0.5f) + (w * target) + ((1f - w) * noise);
    }

    private IEnumerator CompleteFadeInOut(bool fadeIn, float waitTime, float duration)
    {
        if (fadeIn)
        {
            // The loop starts while the bar is still frozen, so its rolls move randomTarget but
            // its owner changes are ignored until the fade ends.
            StartRerollWhenTargetSet();
        }

        var from = fadeIn ? 0f : initialAlpha;
        var to = fadeIn ? initialAlpha : 0f;
        if (waitTime > 0f)
        {
            yield return new WaitSeconds(waitTime);
        }

        for (var t = 0f; t < duration; t += EngineTime.DeltaTime)
        {
            BarMaterial?.SetFloat(Alpha, from + ((to - from) * t / duration));
            yield return new EndOfFrame();
        }

        if (fadeIn)
        {
            barFrozen = false;
        }
    }
}
