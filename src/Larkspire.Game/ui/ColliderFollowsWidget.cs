using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// Makes the touch area of a cloned widget follow the widget's size. The toolkit's own switch for this is not
/// carried into clones, so templates that are copied ask for it again when each copy is made.
/// </summary>
public sealed class ColliderFollowsWidget : Behaviour
{
    protected override void OnCreate()
    {
        if (GetComponent<UiWidget>() is { } widget)
        {
            widget.AutoResizeBoxCollider = true;
        }
    }
}
