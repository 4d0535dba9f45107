using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui;

/// <summary>One scouted stat of a player's view: the stat itself and its hidden placeholder.</summary>
public class UIFieldPlayerUnlockableStat : Behaviour
{
    public SceneObject? visibleElementContainer;
    public SceneObject? hiddenElementContainer;
}
