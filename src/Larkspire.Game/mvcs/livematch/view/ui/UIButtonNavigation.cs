/*
 * Swaps two panels by setting their active state directly. Start leaves the lineup open; after
 * that each toggle closes the other panel first, so the two are not left open together, and
 * pressing the button of an open panel closes it.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>Three buttons that switch between the lineup panel and the play-style panel, or hide both.</summary>
public class UIButtonNavigation : Behaviour
{
    public SceneObject? lineup;
    public SceneObject? playStyle;

    public void ToggleLineup() => Toggle(lineup, playStyle);

    public void TogglePlaystyle() => Toggle(playStyle, lineup);

    public void ToggleSubtitution()
    {
        SetActive(lineup, false);
        SetActive(playStyle, false);
    }

    protected override void Start()
    {
        SetActive(playStyle, false);
        SetActive(lineup, true);
    }

    private static void Toggle(SceneObject? panel, SceneObject? other)
    {
        SetActive(other, false);
        if (Exists(panel))
        {
            // The state is read from the hierarchy, so a panel under an inactive parent counts as
            // closed.
            panel.SetActive(!panel.ActiveInHierarchy);
        }
    }

    private static void SetActive(SceneObject? panel, bool active)
    {
        if (Exists(panel))
        {
            panel.SetActive(active);
        }
    }
}
