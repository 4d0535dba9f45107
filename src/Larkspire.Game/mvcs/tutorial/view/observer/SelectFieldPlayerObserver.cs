using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// What the observers of a player selection share: the selection signal, the keeper of the player profile's
/// colliders and the error dialog that tells why a player does not fit.
/// </summary>
public abstract class SelectFieldPlayerObserver : AbstractTutorialStepObserver
{
    public SelectFieldPlayerSignal? selectSignal;
    public FieldPlayerProfileKeeper? buttonDisabler;

    /// <summary>The colliders held off; none while nothing is blocked.</summary>
    public List<BoxCollider>? disabledColliders => buttonDisabler?.disabledColliders;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        base.Boot(view, step, tutorial, configuration);
        buttonDisabler = new FieldPlayerProfileKeeper(view);
        selectSignal = injectionBinder.GetInstance<SelectFieldPlayerSignal>();
        selectSignal.AddListener(OnSelect);
    }

    public abstract void OnSelect(FieldPlayerVO player);

    public override void ShutDown()
    {
        buttonDisabler?.Release();
        buttonDisabler = null;
        selectSignal?.RemoveListener(OnSelect);
        selectSignal = null;
        base.ShutDown();
    }

    /// <summary>Not blocking: the step stays and the next selection is judged again.</summary>
    protected void ShowError(string body, string? headlineKey) =>
        injectionBinder.GetInstance<IUiMessageFactory>().ShowDefaultErrorMessage(
            body, headlineKey == null ? null : Localization.Get(headlineKey, true) ?? headlineKey, null, false);

    protected static string Text(string key) => Localization.Get(key, true) ?? key;
}
