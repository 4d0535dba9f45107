using System.Collections;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// Behind every back button and the back key: a tap or a release of Escape asks to go back, or, where the link
/// stands for no visible back button, Escape asks to quit.
/// </summary>
public class BackLinkView : View, IUiClickHandler
{
    public readonly Signal<bool> goBackSignal = new();
    public readonly Signal quitSignal = new();
    public bool autoTrigger = true;
    public BoxCollider? boxCollider;

    public BackLinkView()
    {
        requiresContext = false;
    }

    public virtual void OnClick()
    {
        if (autoTrigger)
        {
            GoBack();
        }
    }

    public virtual void GoBack() => goBackSignal.Dispatch(false);

    public virtual void GoBackForce(bool force) => goBackSignal.Dispatch(force);

    public void ShallQuit() => quitSignal.Dispatch();

    protected override void OnCreate()
    {
        boxCollider = GetComponent<BoxCollider>();
        base.OnCreate();
    }

    protected override void OnGuiPass()
    {
        // An Escape that only took the focus from an input field is the field's, not a back request.
        if (!Input.GetKeyUp(KeyCode.Escape) || UiInput.KeyboardCaptured)
        {
            return;
        }

        if (boxCollider != null && boxCollider.Enabled && autoTrigger)
        {
            // Several GUI passes can run in one frame: each drops the previous pass's wait, so one release goes back once.
            StopAllRoutines();
            StartRoutine(GoBackAtEndOfFrame());
        }
        else
        {
            ShallQuit();
        }
    }

    private IEnumerator GoBackAtEndOfFrame()
    {
        yield return new EndOfFrame();
        GoBack();
    }
}
