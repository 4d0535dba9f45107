using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

/// <summary>A card a player got in a played state.</summary>
public class MatchStateCardVO
{
    public float inagmeTime;
    public CardTypes cardType;
}
