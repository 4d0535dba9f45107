using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui;

/// <summary>A player's portrait made in a pitch slot or bench place, injected from its view's binder.</summary>
public static class LineupPortrait
{
    /// <summary>The new portrait's renderer, or none without a template.</summary>
    public static IRenderer<FieldPlayerVO?>? Create(SceneObject? template, UiDragDropContainer? container, Transform place, IInjectionBinder binder, out UIFieldPlayerDragNDrop? item)
    {
        item = null;
        if (!EngineObject.Exists(template))
        {
            return null;
        }

        var parent = container?.ReparentTarget is { } reparent && EngineObject.Exists(reparent) ? reparent : place;
        var portrait = EngineObject.Instantiate(template, parent, false);
        portrait.SetActive(true);
        portrait.GetComponentsInChildren<IInjectableListElement>(true).ToList().InjectAll(binder);
        item = portrait.GetComponent<UIFieldPlayerDragNDrop>();
        portrait.Transform.LocalPosition = Vector3.Zero;
        return portrait.GetComponent<IRenderer<FieldPlayerVO?>>();
    }

    /// <summary>Gives the player to every renderer of the portrait's object: its face, its name and the like.</summary>
    public static void SetPlayer(IRenderer<FieldPlayerVO?> portrait, FieldPlayerVO? player)
    {
        if (portrait is not Behaviour behaviour)
        {
            portrait.Data = player;
            return;
        }

        foreach (var renderer in behaviour.SceneObject.GetComponents<IRenderer<FieldPlayerVO?>>())
        {
            renderer.Data = player;
        }
    }

    /// <summary>The player's tactic skill item on the place's item icon, when it has one; a player without one hides it.</summary>
    public static void ShowItem(SceneObject place, FieldPlayerVO player)
    {
        if (place.GetComponentInChildren<AbstractInventoryItemIconRenderer>(true) is { } icon)
        {
            icon.Data = FieldPlayerTeamSkillItemDisplayer.TacticSkillItem(player);
        }
    }
}
