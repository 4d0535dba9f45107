using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>A kind of booster pack of the catalogue; its id is the name of its type.</summary>
public class BoosterPackVO : BaseVO
{
    /// <summary>Offered in the pack shop.</summary>
    public bool active;

    /// <summary>Items one opening yields.</summary>
    public int dropCount;

    /// <summary>Price of one pack in coins.</summary>
    public int currency2;

    public List<ExtraPackVO> extraPacks = [];

    /// <summary>The items that can drop, in catalogue order; an item may be listed twice.</summary>
    public List<InventoryItemVO> items = [];

    public BoosterPackType type;
}
