namespace com.quorvane.larkspire.mvcs.season.model.vo;

/// <summary>An advert window with the balances below which the home screen's offer may show.</summary>
public class AddSlotVo : SeasonSlotVO
{
    /// <summary>Read as a whole number; nothing acts on it.</summary>
    public float probability = 1;
    public int currency1Treshold = 5000000;
    public int currency2Treshold = 100;
    public bool npuOnly;
}
