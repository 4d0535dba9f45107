using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.common.view;

/// <summary>Loads a named scene, replacing every scene, when a button of its scene calls it; the button goes away first.</summary>
public class SceneLoader : Behaviour
{
    public string SceneName { get; set; } = "";

    /// <summary>The button that starts the load; may be missing.</summary>
    public Larkspire.Ui.UiButton? startButton { get; set; }

    public void LoadScene()
    {
        if (startButton is not null)
        {
            startButton.SceneObject.SetActive(false);
        }

        SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Single);
    }
}
