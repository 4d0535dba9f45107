using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>
/// The recycling list of pack stacks, one pack model per stack: its rows stand upright at the pack models' size on
/// the list's layer, and a row hidden by an empty stack is shown again when a stack is given to it.
/// </summary>
public class UIBoosterPackList : UIList<List<BoosterPackInstanceVO>>
{
    public const float ElementScale = 768f;

    public override void ResetInstancePosition(SceneObject element)
    {
        base.ResetInstancePosition(element);
        element.Transform.LocalScale = Vector3.One * ElementScale;
        element.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        element.Layer = SceneObject.Layer;
    }

    public override void SetData(IRenderer<List<BoosterPackInstanceVO>> renderer, List<BoosterPackInstanceVO> item)
    {
        if (renderer is Behaviour behaviour && Exists(behaviour))
        {
            behaviour.SceneObject.SetActive(true);
        }

        base.SetData(renderer, item);
    }
}
