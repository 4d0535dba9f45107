using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// An on/off control; toggles of the same group number (not 0) switch each other off. A click flips
/// the value, except that an "on" toggle of a group stays on unless <see cref="OptionCanBeNone"/>.
/// </summary>
public class UiToggle : Behaviour, IUiClickHandler
{
    private bool value;
    private bool setByCode;
    private float shownAlpha;
    private float targetAlpha;

    public UiToggle()
    {
        OnChange = new UiEventDelegateList(this);
    }

    public bool Value
    {
        get => value;
        set => Set(value, true);
    }

    [field: Authored]
    public int Group { get; set; }

    [field: Authored]
    public bool StartsActive { get; set; }

    [field: Authored]
    public bool OptionCanBeNone { get; set; }

    [field: Authored]
    public bool InstantTween { get; set; }

    /// <summary>Shown while on.</summary>
    [field: Authored]
    public UiWidget? ActiveSprite { get; set; }

    [field: Authored]
    public float Transition { get; set; } = 0.15f;

    [field: Authored]
    public UiEventDelegateList OnChange { get; }

    /// <summary>The toggle whose change handlers are running.</summary>
    public static UiToggle? Current
    {
        get => UiSystem.Current.CurrentToggle;
        private set => UiSystem.Current.CurrentToggle = value;
    }

    /// <summary>The live toggles of a group.</summary>
    public static IReadOnlyList<UiToggle> GroupMembers(int group) =>
        UiSystem.Current.Toggles.Where(t => t.Group == group && EngineObject.Exists(t)).ToArray();

    /// <summary>The member of a group that is on, if any.</summary>
    public static UiToggle? GetActiveToggle(int group) => GroupMembers(group).FirstOrDefault(t => t.value);

    public void Set(bool newValue, bool notify)
    {
        // A toggle set under an inactive parent has had no creation hook, yet it is a live member of its group.
        Register();
        setByCode = true;
        if (newValue == value)
        {
            return;
        }

        value = newValue;
        if (newValue && Group != 0)
        {
            foreach (var other in GroupMembers(Group))
            {
                if (other != this && other.value)
                {
                    other.Set(false, notify);
                }
            }
        }

        ShowActive(InstantTween);
        if (!notify)
        {
            return;
        }

        OnChange.ExecuteAs(this, () => Current, sender => Current = sender);
    }

    void IUiClickHandler.OnClick()
    {
        if (!Enabled)
        {
            return;
        }

        if (value && Group != 0 && !OptionCanBeNone)
        {
            return;
        }

        Set(!value, true);
    }

    protected override void OnCreate()
    {
        Register();
        ShowActive(true);
    }

    protected override void Start()
    {
        if (setByCode)
        {
            ShowActive(true);
            return;
        }

        var instant = InstantTween;
        InstantTween = true;
        Set(StartsActive, false);
        ShowActive(true);
        InstantTween = instant;
    }

    protected override void Update()
    {
        if (ActiveSprite is not { } sprite || !EngineObject.Exists(sprite) || shownAlpha == targetAlpha)
        {
            return;
        }

        var step = Transition <= 0f ? 1f : EngineTime.UnscaledDeltaTime / Transition;
        shownAlpha = Mathf.MoveTowards(shownAlpha, targetAlpha, step);
        sprite.Alpha = shownAlpha;
    }

    protected override void OnDestroy()
    {
        UiSystem.Current.Toggles.Remove(this);
        OnChange.Clear();
    }

    private void Register()
    {
        var toggles = UiSystem.Current.Toggles;
        if (!toggles.Contains(this))
        {
            toggles.RemoveAll(t => !EngineObject.Exists(t));
            toggles.Add(this);
        }
    }

    private void ShowActive(bool instant)
    {
        targetAlpha = value ? 1f : 0f;
        if (!instant || ActiveSprite is not { } sprite || !EngineObject.Exists(sprite))
        {
            return;
        }

        shownAlpha = targetAlpha;
        sprite.Alpha = targetAlpha;
    }
}
