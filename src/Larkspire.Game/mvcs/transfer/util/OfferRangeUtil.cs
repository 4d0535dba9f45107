using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.util;

/// <summary>The ranges of negotiation amounts; its option lists come with the negotiation screens.</summary>
public static class OfferRangeUtil
{
    /// <summary>The transfer rules loaded at login; the defaults until then.</summary>
    public static TransferPropertyVO transferConfiguration { get; set; } = new();
}
