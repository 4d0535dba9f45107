namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>A bonus rule of the pack shop: from <see cref="treshold"/> packs chosen, these packs take as many places.</summary>
public class ExtraPackVO
{
    public int treshold;

    public List<BoosterPackVO> packs = [];
}
