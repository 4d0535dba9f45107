using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.common.model.vo;

/// <summary>A card a field player received, the match it was given in and the matches it suspends him for.</summary>
public class CardVO
{
    public CardTypes cardType;
    public MatchVO? match;
    public List<MatchVO>? suspendedMatches;
}
