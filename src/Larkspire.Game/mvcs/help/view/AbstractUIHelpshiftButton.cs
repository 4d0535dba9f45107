using System.Collections;
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.help.view;

/// <summary>
/// A button that opens a help-desk page. After a tap it stays blocked for <see cref="blockingTime"/> seconds, so a
/// second tap while the page comes up opens nothing more.
/// </summary>
public abstract class AbstractUIHelpshiftButton : Behaviour
{
    public int blockingTime = 5;

    public SpinnerFeature? spinner;

    public bool isBlocked { get; private set; }

    public Dictionary<string, object?> configMap { get; private set; } = [];

    /// <summary>The button's own click, and the help mode's marker tap.</summary>
    public void ShowHelp()
    {
        if (isBlocked)
        {
            return;
        }

        if (EngineObject.Exists(spinner))
        {
            spinner.SceneObject.SetActive(true);
            spinner.StartLoading();
        }

        ShowHelpAction();
        isBlocked = true;
        StartRoutine(Unblock());
    }

    /// <summary>Opens the help view.</summary>
    public abstract void ShowHelpAction();

    /// <summary>The id reported with the help mode's section event.</summary>
    public abstract string GetHelpId();

    /// <summary>What a click on the button itself does; kinds that open only on request override it.</summary>
    public virtual void OnClick() => ShowHelp();

    protected override void Start()
    {
        base.Start();
        configMap = [];
        if (EngineObject.Exists(spinner))
        {
            spinner.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (EngineObject.Exists(spinner))
        {
            Destroy(spinner.SceneObject);
        }

        base.OnDestroy();
    }

    private IEnumerator Unblock()
    {
        yield return new WaitSeconds(blockingTime);
        if (EngineObject.Exists(spinner))
        {
            spinner.FinishLoading();
            spinner.SceneObject.SetActive(false);
        }

        isBlocked = false;
    }
}
