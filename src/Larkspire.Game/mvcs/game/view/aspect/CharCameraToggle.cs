using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Developer toggle: a tap switches the camera's object on or off.</summary>
public class CharCameraToggle : Behaviour
{
    public Camera? cam;

    public void OnClick()
    {
        if (cam != null)
        {
            cam.SceneObject.SetActive(!cam.SceneObject.ActiveInHierarchy);
        }
    }
}
