using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

/// <summary>Plays its clip once when the paged view on its object snaps to a page other than the last one; the first snap is silent.</summary>
public class SwipeSoundHandler : Behaviour
{
    public const float Volume = 1f;

    public AudioClip? autioClip;

    public UiCenterOnChild? centerOnChild;

    public SceneObject? currentScreen;

    private UiCenterOnChild? subscribed;

    protected override void OnCreate() => Subscribe();

    // A template may hand the snapping component over after creation.
    protected override void Start() => Subscribe();

    protected override void OnDestroy()
    {
        subscribed?.OnCenter.Remove(OnCenter);
        subscribed = null;
    }

    public void OnCenter(SceneObject page)
    {
        if (currentScreen is not null && currentScreen != page)
        {
            SoundManager.Instance?.PlaySoundClip(autioClip, Volume, false);
        }

        currentScreen = page;
    }

    private void Subscribe()
    {
        centerOnChild ??= GetComponent<UiCenterOnChild>();
        if (centerOnChild is null || ReferenceEquals(centerOnChild, subscribed))
        {
            return;
        }

        subscribed?.OnCenter.Remove(OnCenter);
        centerOnChild.OnCenter.Add(OnCenter);
        subscribed = centerOnChild;
    }
}
