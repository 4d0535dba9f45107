/*
 * Drives a tutorial bubble from its text to its close signal. SetBody hides the continue button,
 * sets the text and waits for the layout, either through a UIDynamicTextBackground or through its
 * own two-frame routine; both lead to AfterLayout, which types the text or goes straight to
 * ShowContinue. SetPosition anchors the bubble using the size read in OnCreate, so it relies on
 * OnCreate having run. OnClick plays the bubble's tween backwards and dispatches CloseSignal at
 * its end. Enabling the object resets the closing state and replays the tweens.
 */
using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// The speech bubble of a tutorial step: the localised text written out letter by letter, the guide character
/// and a continue button that comes only once the text is out, and only when the step may be closed by reading.
/// </summary>
public class UITutorialStep : Behaviour
{
    /// <summary>
    /// Fraction of the parent's height from which a top bubble's lower edge is measured; the
    /// bubble's own height is then taken off.
    /// </summary>
    public const float TopBottomEdge = 0.875f;
    /// <summary>
    /// Fraction of the parent's height at which a bottom bubble's upper edge lies.
    /// </summary>
    public const float BottomTopEdge = 0.233724f;
    public const int ContinueButtonMargin = 300;

    public UiButton? continueButton;
    public UiLabel? continueButtonLabel;
    public UIExtendedLocalize? body;
    public UiSprite? tutorialCharacter;
    public string? defaultCharacterSprite;
    public UiWidget? rect;
    public Vector2 size;

    /// <summary>The bubble's own tween: plays in when shown, backwards when the player closes the bubble.</summary>
    public UiTweener? ownTween;

    public readonly Signal CloseSignal = new();

    private UiTypewriter? _typewriterEffect;
    /// <summary>
    /// Whether this step may offer the button at all; SetBody stores it and ShowContinue applies it
    /// once the text is out.
    /// </summary>
    private bool _buttonState;
    private bool _isInFastMode;
    private bool _woken;
    /// <summary>
    /// Set by the first accepted click and cleared only in OnEnable, so a bubble closes once per
    /// showing.
    /// </summary>
    private bool _closing;
    private Routine? _waiting;

    public bool IsInFastMode => _isInFastMode;

    public bool IsContinueOffered => continueButton != null && continueButton.SceneObject.ActiveSelf;

    protected override void OnCreate()
    {
        if (_woken)
        {
            return;
        }

        _woken = true;
        if (rect != null)
        {
            // Read once, before SetPosition changes the anchors; a top or bottom bubble spans its
            // parent's width, so a later reading would no longer give the template's size.
            size = new Vector2(rect.Width, rect.Height);
        }

        _typewriterEffect = body?.GetComponent<UiTypewriter>();
        if (tutorialCharacter != null)
        {
            defaultCharacterSprite = tutorialCharacter.SpriteName;
        }

        _isInFastMode = DebugSwitches.IsOn(DebugSwitches.TutorialFastMode);
    }

    protected override void OnEnable()
    {
        _closing = false;
        // The continue button's tweens are its own behaviour's, bound to their end handlers: left alone.
        var button = continueButton != null ? continueButton.Transform : null;
        foreach (var tween in SceneObject.GetComponentsInChildren<UiTweener>(true))
        {
            if (button != null && (tween.Transform == button || tween.Transform.IsChildOf(button)))
            {
                continue;
            }

            // Drops handlers from an earlier showing; a close handler left by an interrupted
            // closing tween would otherwise fire when the bubble has played in.
            tween.OnFinished.Clear();
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    public void SetBody(string? locaKey, Dictionary<string, string>? localizationData, bool showContinueButton, bool typewriter)
    {
        var useTypewriter = typewriter && !_isInFastMode;
        // The button stays hidden until AfterLayout, even if the previous text had already offered
        // it.
        SetContinue(false);
        if (_typewriterEffect != null)
        {
            // Removes a ShowContinue still waiting on the previous text, so it cannot reveal the
            // button while the new text is being written.
            _typewriterEffect.OnFinished.Clear();
            _typewriterEffect.ResetToBeginning();
        }

        _buttonState = showContinueButton;
        if (body != null)
        {
            body.namedParameters = localizationData;
            body.Localize(locaKey ?? string.Empty);
        }

        // Stops the wait begun for an earlier text, which would otherwise run AfterLayout for this
        // one too early. With a background, Layout drops its own pending request in the same way.
        if (_waiting is not null)
        {
            StopRoutine(_waiting);
            _waiting = null;
        }

        var background = GetComponentInChildren<UIDynamicTextBackground>(true);
        if (background != null)
        {
            // Leaves room for the button below the text; without a button the bottom margin
            // matches the top one.
            background.bottomMargin = showContinueButton ? ContinueButtonMargin : background.topMargin;
            background.Layout(() => AfterLayout(useTypewriter));
        }
        else
        {
            _waiting = StartRoutine(TwoEndsOfFrame(useTypewriter));
        }
    }

    public void SetPosition(TutorialStepSide side, Vector2 position)
    {
        if (rect == null)
        {
            return;
        }

        var parent = Transform.Parent;
        rect.AnchorUpdate = UiAnchorUpdate.OnEnable;
        switch (side)
        {
            case TutorialStepSide.top:
                rect.LeftAnchor.Set(parent, 0f, 0);
                rect.RightAnchor.Set(parent, 1f, 0);
                rect.TopAnchor.Set(parent, 1f, 0);
                // With a parent 1000 high and a bubble height of 200, the lower edge lies at 875 -
                // 200 = 675 and the upper edge at 1000.
                rect.BottomAnchor.Set(parent, TopBottomEdge, -(int)size.Y);
                break;
            case TutorialStepSide.bottom:
                rect.LeftAnchor.Set(parent, 0f, 0);
                rect.RightAnchor.Set(parent, 1f, 0);
                rect.BottomAnchor.Set(parent, 0f, 0);
                // The height here comes from the parent alone: about 234 for a parent 1000 high,
                // whatever the bubble's own size.
                rect.TopAnchor.Set(parent, BottomTopEdge, 0);
                break;
            default:
                var (w, h) = (size.X, size.Y);
                var (x, y) = (position.X, position.Y);
                // The offsets reduce to -x*w and (1-x)*w, so the size is kept and the bubble stays
                // inside its parent for x from 0 to 1 if it fits. With w = 400 and x = 0.25 they
                // are -100 and 300; at x = 0 they are 0 and 400, flush with the left edge. The
                // vertical pair works the same way with y and h.
                rect.LeftAnchor.Set(parent, x, (int)(-0.5f * w - (x - 0.5f) * w));
                rect.RightAnchor.Set(parent, x, (int)(0.5f * w - (x - 0.5f) * w));
                rect.BottomAnchor.Set(parent, y, (int)(-0.5f * h - (y - 0.5f) * h));
                rect.TopAnchor.Set(parent, y, (int)(0.5f * h - (y - 0.5f) * h));
                break;
        }

        NGUIUtils.UpdateAnchorRecursive(rect, true);
    }

    public void SetCharacter(string? characterName)
    {
        if (tutorialCharacter == null)
        {
            return;
        }

        // A missing atlas, or one without the named sprite, gives the template's own sprite, so a
        // character from an earlier step does not linger.
        tutorialCharacter.SpriteName = tutorialCharacter.Atlas?.Contains(characterName) == true ? characterName : defaultCharacterSprite;
    }

    /// <summary>The continue button's handler: the bubble tweens out, then reports its close once.</summary>
    public void OnClick()
    {
        // Clicks are also ignored while the bubble is still playing in, not only once it is
        // closing.
        if (_closing || (ownTween != null && ownTween.IsPlaying))
        {
            return;
        }

        _closing = true;
        SetContinue(false);
        if (ownTween == null)
        {
            OnClose();
            return;
        }

        // Cleared first so that only the close handler runs at the end of the reversed tween.
        ownTween.OnFinished.Clear();
        ownTween.OnFinished.AddOnce(OnClose);
        ownTween.PlayReverse();
    }

    public void OnClose() => CloseSignal.Dispatch();

    private IEnumerator TwoEndsOfFrame(bool useTypewriter)
    {
        yield return new EndOfFrame();
        yield return new EndOfFrame();
        _waiting = null;
        AfterLayout(useTypewriter);
    }

    private void AfterLayout(bool useTypewriter)
    {
        // Without a typewriter component the text counts as written at once and the button follows
        // immediately.
        if (useTypewriter && _typewriterEffect != null)
        {
            _typewriterEffect.OnFinished.AddOnce(ShowContinue);
            _typewriterEffect.Play();
            return;
        }

        ShowContinue();
    }

    private void ShowContinue() => SetContinue(_buttonState);

    private void SetContinue(bool on)
    {
        if (continueButton != null)
        {
            continueButton.SceneObject.SetActive(on);
        }

        if (continueButtonLabel != null)
        {
            continueButtonLabel.Enabled = on;
        }
    }
}
