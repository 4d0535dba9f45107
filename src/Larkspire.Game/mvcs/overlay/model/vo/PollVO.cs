using System.Globalization;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.overlay.model.vo;

/// <summary>A poll with one localisation key per stage; the purchase-failure poll also names the product and the reason.</summary>
public class PollVO
{
    public const string PURCHASE_FAILED_NAME = "purchasedFailedFeedback";

    public static readonly string[] PurchaseFailedStages =
    [
        "poll_purchase_failed_feedback_intro",
        "poll_purchase_failed_feedback_question",
        "poll_purchase_failed_feedback_finish",
    ];

    public IStoreProduct? product;

    public PurchaseFailureReason reason;

    /// <summary>The poll's name, sent as an analytics attribute; not part of the text form.</summary>
    public string? name;

    public string[] stageLocas = [];

    /// <summary>"name:{product's store id or null}:{reason}", used in analytics event names.</summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "name:{0}:{1}", product?.Definition.StoreSpecificId ?? "null", reason.ToString());
}
