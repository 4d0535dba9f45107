namespace Larkspire.Ui;

/// <summary>Easing applied to the factor before the curve: f, f², 1 − (1 − f)², 3f² − 2f³.</summary>
public enum UiTweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
