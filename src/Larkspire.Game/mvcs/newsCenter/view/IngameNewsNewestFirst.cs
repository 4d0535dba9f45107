using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.newsCenter.view;

/// <summary>Newest first; two articles of one publication time compare equal, so either may go first.</summary>
public sealed class IngameNewsNewestFirst : IComparer<IngameNewsVO>
{
    public static readonly IngameNewsNewestFirst Instance = new();

    public int Compare(IngameNewsVO? x, IngameNewsVO? y) => (y?.creationTimeStamp ?? long.MinValue).CompareTo(x?.creationTimeStamp ?? long.MinValue);

    /// <summary>The list itself, sorted in place.</summary>
    public static List<IngameNewsVO> Sort(List<IngameNewsVO> news)
    {
        news.Sort(Instance);
        return news;
    }
}
