/*
 * Either answer runs its callback and then closes the dialog through a DialogTween, which calls
 * back into Despawn once the closing animation is over, or at once when there is none.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The base of two-button decisions; a failing callback is logged and the decision closes all the same.</summary>
public abstract class AbstractUIDecision : Behaviour
{
    public SceneObject? cover;
    public UiSprite? rewardSprite;
    public Action? confirmCallback;
    public Action? cancelCallback;

    private DialogTween? tween;

    public abstract AbstractUIDecision ShowNotification(string message, string headline, string? customOkKey, string? customAbortKey, bool isRewardAction);

    public virtual void OnConfirm() => RunThenClose(confirmCallback);

    public virtual void OnCancel() => RunThenClose(cancelCallback);

    /// <summary>
    /// Only starts the closing; the object is destroyed later in Despawn, which reaches the tween
    /// as a delegate, so a subclass's override runs too.
    /// </summary>
    public virtual void ShutDown() => Tween.ShutDown(cover);

    public virtual void Despawn() => Tween.Despawn();

    protected override void OnCreate() => tween = new DialogTween(this, Despawn);

    /// <summary>
    /// Created on demand, so closing also works when OnCreate has not yet run.
    /// </summary>
    private DialogTween Tween => tween ??= new DialogTween(this, Despawn);

    private void RunThenClose(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }

        ShutDown();
    }
}
