/*
 * Groups two currency amounts with items and packs; both lists start empty, not null.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.common.model.vo;

public class RewardVO
{
    public int currency1;
    public int currency2;
    public List<InventoryItemVO> itemRewards = [];
    public List<BoosterPackType> packRewards = [];
}
