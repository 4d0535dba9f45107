using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui;

public static class AnchorExtensions
{
    /// <summary>Copies the source anchor into the target one; a source without a target transform changes nothing.</summary>
    public static void SetAnchors(this UiAnchorPoint? target, UiAnchorPoint? source)
    {
        if (target == null || source is not { HasTarget: true })
        {
            return;
        }

        target.Set(source.Target, source.Relative, source.Absolute);
    }
}
