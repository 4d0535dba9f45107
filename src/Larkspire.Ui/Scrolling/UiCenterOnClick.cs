using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>A tap on a child of a centring list centres that child, as a drag onto it would.</summary>
public sealed class UiCenterOnClick : Behaviour, IUiClickHandler
{
    public void OnClick()
    {
        for (var child = Transform; child.Parent is { } parent; child = parent)
        {
            if (parent.SceneObject.GetComponent<UiCenterOnChild>() is { } centring)
            {
                centring.CenterOn(child);
                return;
            }
        }
    }
}
