using com.quorvane.larkspire.mvcs.inventory.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.packs;

/// <summary>One slot of the opening screen: the packs of one type stand in it with their count.</summary>
public class BoosterPackSlot
{
    public BoosterPackType type;
    public SceneObject? slot;
    public bool active;

    public void Disable(bool disable)
    {
        if (EngineObject.Exists(slot))
        {
            slot.SetActive(!disable);
        }
    }
}
