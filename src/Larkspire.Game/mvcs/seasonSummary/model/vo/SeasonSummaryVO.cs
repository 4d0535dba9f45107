namespace com.quorvane.larkspire.mvcs.seasonSummary.model.vo;

/// <summary>The summary of one ended season; its fields come with the season summary feature.</summary>
public class SeasonSummaryVO
{
}
