using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>A cover that vanishes after a number of taps, uncovering what lies below it.</summary>
public class ButtonLocker : Behaviour, IUiClickHandler
{
    public int clicksBeforeUnlock = 3;

    private int _clicks;

    public void OnClick()
    {
        _clicks++;
        if (_clicks >= clicksBeforeUnlock)
        {
            SceneObject.SetActive(false);
        }
    }
}
