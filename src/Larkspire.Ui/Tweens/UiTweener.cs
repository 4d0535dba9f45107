using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Animates one value from a start to an end. Enabled means playing; each update after the delay moves
/// the factor by frame time ÷ duration in the playing direction. A play of length 0 ends in its next
/// update, so finished callbacks added right after starting it still run.
/// </summary>
public abstract class UiTweener : Behaviour
{
    private float factor;
    private bool begun;
    private bool startedRun;
    private float delayLeft;

    protected UiTweener()
    {
        OnStarted = new UiEventDelegateList(this);
        OnFinished = new UiEventDelegateList(this);
    }

    [field: Authored]
    public float Duration { get; set; } = 1f;

    [field: Authored]
    public float Delay { get; set; }

    [field: Authored]
    public UiTweenStyle Style { get; set; }

    [field: Authored]
    public UiTweenMethod Method { get; set; }

    /// <summary>Applied after the method; none leaves the eased factor.</summary>
    [field: Authored]
    public AnimationCurve? Curve { get; set; }

    /// <summary>On: unscaled frame time, so the UI moves while game time stands still.</summary>
    [field: Authored]
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Accepted for templates; steps with the frame time like any other tween.</summary>
    [field: Authored]
    public bool UseFixedUpdate { get; set; }

    [field: Authored]
    public UiTweenDirection Direction { get; private set; } = UiTweenDirection.Forward;

    /// <summary>Where the tween stands, 0 at the start and 1 at the end.</summary>
    public float Factor
    {
        get => factor;
        set => factor = Mathf.Clamp01(value);
    }

    public bool IsPlaying => Enabled;

    [field: Authored]
    public UiEventDelegateList OnStarted { get; }

    [field: Authored]
    public UiEventDelegateList OnFinished { get; }

    [ThreadStatic]
    private static UiTweener? current;

    /// <summary>The tween whose callbacks are running.</summary>
    public static UiTweener? Current => current;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Sets the direction and plays from the current factor; the delay counts from the next update.</summary>
    public virtual void Play(bool forward)
    {
        Direction = forward ? UiTweenDirection.Forward : UiTweenDirection.Reverse;
        begun = false;
        Enabled = true;
    }

    /// <summary>Back to the start of the playing direction, sampled at once.</summary>
    public void ResetToBeginning()
    {
        factor = Direction == UiTweenDirection.Reverse ? 1f : 0f;
        begun = false;
        Sample(factor, false);
    }

    /// <summary>Applies the value at a factor, eased and curved.</summary>
    public void Sample(float at, bool isFinished)
    {
        var f = Mathf.Clamp01(at);
        var eased = Method switch
        {
            UiTweenMethod.EaseIn => f * f,
            UiTweenMethod.EaseOut => 1f - (1f - f) * (1f - f),
            UiTweenMethod.EaseInOut => f * f * (3f - 2f * f),
            _ => f,
        };
        OnUpdate(Curve is { } curve ? curve.Evaluate(eased) : eased, isFinished);
    }

    public virtual void SetStartToCurrentValue()
    {
    }

    public virtual void SetEndToCurrentValue()
    {
    }

    /// <summary>Writes the animated value for an eased factor (0 = start, 1 = end).</summary>
    protected abstract void OnUpdate(float value, bool isFinished);

    /// <summary>The tween of this kind on the object (added when missing), aimed from its current value, reset and playing forward.</summary>
    protected static T Begin<T>(SceneObject target, float duration)
        where T : UiTweener, new()
    {
        var tween = target.GetComponent<T>() ?? target.AddComponent<T>();
        tween.Style = UiTweenStyle.Once;
        tween.Duration = duration;
        tween.Direction = UiTweenDirection.Forward;
        tween.factor = 0f;
        tween.begun = false;
        tween.Enabled = true;
        return tween;
    }

    protected override void Update()
    {
        var dt = IgnoreTimeScale ? EngineTime.UnscaledDeltaTime : EngineTime.DeltaTime;
        if (!begun)
        {
            begun = true;
            startedRun = false;
            delayLeft = Delay;
        }

        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return;
            }

            dt = -delayLeft;
            delayLeft = 0f;
        }

        if (!startedRun)
        {
            startedRun = true;
            Run(OnStarted);
        }

        var step = Duration > 0f ? dt / Duration : float.PositiveInfinity;
        Advance(step * (int)Direction);
    }

    private void Advance(float amount)
    {
        if (Style == UiTweenStyle.Once)
        {
            factor = float.IsInfinity(amount) ? (amount > 0 ? 1f : 0f) : Mathf.Clamp01(factor + amount);
            var atEnd = Direction == UiTweenDirection.Forward ? factor >= 1f : factor <= 0f;
            Sample(factor, atEnd);
            if (!atEnd)
            {
                return;
            }

            Enabled = false;
            Run(OnFinished);
            return;
        }

        if (float.IsInfinity(amount))
        {
            factor = amount > 0 ? 1f : 0f;
            Sample(factor, false);
            return;
        }

        factor += amount;
        if (Style == UiTweenStyle.Loop)
        {
            factor -= MathF.Floor(factor);
        }
        else
        {
            // Ping-pong reflects at either end and turns round.
            while (factor > 1f || factor < 0f)
            {
                factor = factor > 1f ? 2f - factor : -factor;
                Direction = Direction == UiTweenDirection.Forward ? UiTweenDirection.Reverse : UiTweenDirection.Forward;
            }
        }

        Sample(factor, false);
    }

    private void Run(UiEventDelegateList callbacks)
    {
        var previous = current;
        current = this;
        try
        {
            callbacks.Execute();
        }
        finally
        {
            current = previous;
        }
    }
}
