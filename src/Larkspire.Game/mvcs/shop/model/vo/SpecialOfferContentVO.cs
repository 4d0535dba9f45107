using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>One block of what a special offer contains.</summary>
public class SpecialOfferContentVO
{
    public SpecialOfferContentType type;

    /// <summary>For the two currency kinds: the amount and its currency.</summary>
    public PricingVO? currency;

    /// <summary>Players as (age, potential in stars, strength).</summary>
    public (int Age, int PotentialStars, int Strength)[]? fieldPlayers;

    public BoosterPackVO[]? packs;

    public InventoryItemVO[]? items;
}
