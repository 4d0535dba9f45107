using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>Hands a screen's scroll view to the page dots in the header from the end of its tween-in to the start of its tween-out.</summary>
public class InitializeHomeContextScrollIndicator : Behaviour
{
    public const string HeaderTag = "header";

    public UIScrollViewPosition? uiScrollViewPosition;
    public SceneObject? root;
    public UiScrollView? uiScrollView;

    /// <summary>Sent by the content tweener by name.</summary>
    public void OnTweenInFinished()
    {
        if (!Exists(uiScrollViewPosition))
        {
            uiScrollViewPosition = SceneObject.FindWithTag(HeaderTag)?.GetComponentInChildren<UIScrollViewPosition>(true);
        }

        if (!Exists(uiScrollViewPosition))
        {
            return;
        }

        uiScrollViewPosition.RemoveListener();
        uiScrollViewPosition.ScrollView = uiScrollView;
        uiScrollViewPosition.Init();
        uiScrollViewPosition.SceneObject.SetActive(true);
    }

    /// <summary>Sent by the content tweener by name.</summary>
    public void OnTweenOutStarted()
    {
        if (!Exists(uiScrollViewPosition))
        {
            return;
        }

        uiScrollViewPosition.RemoveListener();
        uiScrollViewPosition.ScrollView = null;
        uiScrollViewPosition.Init();
    }

    protected override void OnDestroy() => OnTweenOutStarted();
}
