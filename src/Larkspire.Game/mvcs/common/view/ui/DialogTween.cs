/*
 * Closing runs from ShutDown, through the reversed tween's finish event, to the owner's despawn
 * delegate, which is expected to lead back to Despawn here.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>Closes a dialog: its open tween and its cover's tween played backwards, then the dialog destroyed.</summary>
internal sealed class DialogTween
{
    private readonly Behaviour dialog;
    private readonly UiTweener? tweener;
    private readonly Action despawnDelegate;

    public DialogTween(Behaviour dialog, Action despawn)
    {
        this.dialog = dialog;
        tweener = dialog.GetComponent<UiTweener>();
        despawnDelegate = despawn;
    }

    public void ShutDown(SceneObject? cover)
    {
        // Without a tween no finish event would ever come, so the dialog despawns immediately.
        if (!EngineObject.Exists(tweener))
        {
            despawnDelegate();
            return;
        }

        tweener.OnFinished.Add(despawnDelegate);
        tweener.PlayReverse();
        // The cover only animates alongside; the dialog's own tween alone decides when it is
        // despawned.
        if (EngineObject.Exists(cover) && cover.GetComponent<UiTweener>() is { } coverTween)
        {
            coverTween.PlayReverse();
        }
    }

    public void Despawn()
    {
        // Removal needs the same delegate that ShutDown added, hence the field.
        if (EngineObject.Exists(tweener))
        {
            tweener.OnFinished.Remove(despawnDelegate);
        }

        EngineObject.Destroy(dialog.SceneObject);
    }
}
