/*
 * Turns pointer events into a button's state, look and click handlers. Hovering, pressing,
 * enabling and writes to IsEnabled all go through SetState, which changes the sprite at once and
 * either sets the colour or starts a fade that Update carries on. OnCreate fills in a missing
 * target widget and normal colour.
 */
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Tints its target widget by state (normal, hover, pressed, disabled) and runs <see cref="OnClick"/>
/// on a click while enabled. Touches reach it through its object's collider.
/// </summary>
public class UiButton : Behaviour, IUiHoverHandler, IUiPressHandler, IUiClickHandler
{
    /// <summary>
    /// These four fields describe the running fade: SetState fills them and Update advances them.
    /// </summary>
    private Color from;
    private Color to;
    private float elapsed;
    private bool transitioning;
    /// <summary>
    /// Kept up to date even while the button is disabled; a release reads it to choose between
    /// Hover and Normal.
    /// </summary>
    private bool hovered;

    public UiButton()
    {
        OnClick = new UiEventDelegateList(this);
    }

    [field: Authored]
    public UiWidget? TweenTarget { get; set; }

    [field: Authored]
    public Color? DefaultColor { get; set; }

    [field: Authored]
    public Color HoverColor { get; set; } = new(0.88f, 0.88f, 0.88f, 1f);

    [field: Authored]
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f, 1f);

    [field: Authored]
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Fade length in seconds of unscaled time; zero or less changes the colour at once.
    /// </summary>
    [field: Authored]
    public float Duration { get; set; } = 0.15f;

    [field: Authored]
    public string? NormalSprite { get; set; }

    [field: Authored]
    public string? HoverSprite { get; set; }

    [field: Authored]
    public string? PressedSprite { get; set; }

    [field: Authored]
    public string? DisabledSprite { get; set; }

    public UiButtonState State { get; private set; }

    [field: Authored]
    public UiEventDelegateList OnClick { get; }

    /// <summary>The button whose click handlers are running.</summary>
    public static UiButton? Current
    {
        get => UiSystem.Current.CurrentButton;
        private set => UiSystem.Current.CurrentButton = value;
    }

    /// <summary>The component is enabled and its collider, if it has one, too; writing switches the collider (else the component).</summary>
    public bool IsEnabled
    {
        get => Enabled && (GetComponent<BoxCollider>()?.Enabled ?? true);
        set
        {
            if (GetComponent<BoxCollider>() is { } collider)
            {
                collider.Enabled = value;
            }
            else
            {
                Enabled = value;
            }

            SetState(value ? UiButtonState.Normal : UiButtonState.Disabled, false);
        }
    }

    public void SetState(UiButtonState state, bool immediate)
    {
        // Stored before the target is checked, so the state is right even without a widget to
        // tint.
        State = state;
        if (TweenTarget is not { } target || !EngineObject.Exists(target))
        {
            return;
        }

        if (target is UiSprite sprite && SpriteFor(state) is { } name)
        {
            sprite.SpriteName = name;
        }

        var colour = ColorFor(state);
        if (immediate || Duration <= 0f)
        {
            transitioning = false;
            target.Color = colour;
            return;
        }

        // Starting from the colour shown now lets a fade interrupted halfway turn to its new goal
        // without a jump.
        from = target.Color;
        to = colour;
        elapsed = 0f;
        transitioning = true;
    }

    public void OnHover(bool isOver)
    {
        hovered = isOver;
        if (IsEnabled)
        {
            SetState(isOver ? UiButtonState.Hover : UiButtonState.Normal, false);
        }
    }

    /// <summary>
    /// Changes the look alone; click handlers run from the separate click event.
    /// </summary>
    public void OnPress(bool isPressed)
    {
        if (!IsEnabled)
        {
            return;
        }

        SetState(isPressed ? UiButtonState.Pressed : (hovered ? UiButtonState.Hover : UiButtonState.Normal), false);
    }

    void IUiClickHandler.OnClick()
    {
        if (!IsEnabled)
        {
            return;
        }

        OnClick.ExecuteAs(this, () => Current, sender => Current = sender);
    }

    protected override void OnCreate()
    {
        TweenTarget ??= GetComponent<UiWidget>() ?? GetComponentInChildren<UiWidget>(true);
        // The colour has to be taken before any state tints the widget, or the tint would become
        // the normal colour.
        if (DefaultColor is null && TweenTarget is not null)
        {
            DefaultColor = TweenTarget.Color;
        }
    }

    /// <summary>
    /// Returning from Disabled goes to Normal, other states are kept, and a switched-off collider
    /// gives Disabled. The colour is applied without a fade.
    /// </summary>
    protected override void OnEnable() => SetState(IsEnabled ? State == UiButtonState.Disabled ? UiButtonState.Normal : State : UiButtonState.Disabled, true);

    protected override void OnDisable() => transitioning = false;

    protected override void Update()
    {
        if (!transitioning || TweenTarget is not { } target || !EngineObject.Exists(target))
        {
            transitioning = false;
            return;
        }

        elapsed += EngineTime.UnscaledDeltaTime;
        // With a duration of 0.15 and 0.06 elapsed, t is 0.4. Duration can change during a fade,
        // so zero is checked again before dividing.
        var t = Duration <= 0f ? 1f : Math.Clamp(elapsed / Duration, 0f, 1f);
        target.Color = Color.Lerp(from, to, t);
        transitioning = t < 1f;
    }

    private Color ColorFor(UiButtonState state) => state switch
    {
        UiButtonState.Hover => HoverColor,
        UiButtonState.Pressed => PressedColor,
        UiButtonState.Disabled => DisabledColor,
        _ => DefaultColor ?? Color.White,
    };

    /// <summary>
    /// A state without its own sprite uses the normal one; if that is missing too, null makes
    /// SetState leave the sprite as it is.
    /// </summary>
    private string? SpriteFor(UiButtonState state) => state switch
    {
        UiButtonState.Hover => HoverSprite ?? NormalSprite,
        UiButtonState.Pressed => PressedSprite ?? NormalSprite,
        UiButtonState.Disabled => DisabledSprite ?? NormalSprite,
        _ => NormalSprite,
    };
}
