using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Shows the loading screen's tablet objects on screens narrower than the break point, else its phone objects.</summary>
public class LoadingScreen4x3CameraAdjuster : Behaviour
{
    public SceneObject?[] phonePrefabs = [];
    public SceneObject?[] tabletPrefabs = [];
    public float aspectRatioBreakPoint = 1.4f;

    protected override void Start()
    {
        var tablet = aspectRatioBreakPoint * Screen.Height > Screen.Width;
        foreach (var phone in phonePrefabs)
        {
            phone?.SetActive(!tablet);
        }

        foreach (var other in tabletPrefabs)
        {
            other?.SetActive(tablet);
        }
    }
}
