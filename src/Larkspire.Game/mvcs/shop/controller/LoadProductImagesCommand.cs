/*
 * Fetches the three pictures of one special offer, with a static status table shared by all
 * instances of the command. Execute passes each picture to LoadImage, which skips paths that are
 * pending or done, marks the others pending and calls Request. Request calls itself again after an
 * error until its retries run out, then records the failure; a success is recorded and announced
 * through ProductUpdatedSignal.
 */
using com.quorvane.larkspire.mvcs.shop.config;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>
/// Downloads a special offer's pictures into the data folder. One status table for the whole run keeps a picture from
/// being fetched twice at once or again once it is there; a failed one is fetched again on the next request.
/// </summary>
public class LoadProductImagesCommand : Command
{
    public const int RETRIES = 3;
    public const string ERROR_MESSAGE = "Failed to load Special Offer Image product: {0} lastError: {1}";

    private static readonly SpecialOfferImageIndex[] Order = [SpecialOfferImageIndex.overlay, SpecialOfferImageIndex.home, SpecialOfferImageIndex.shop];

    /// <summary>
    /// Keyed by picture path, not by product, so products that share a path share one download.
    /// Entries outlive the command that wrote them.
    /// </summary>
    private static readonly Dictionary<string, RequestStatus> statuses = [];

    [Inject]
    public ProductVO product { get; set; } = null!;

    [Inject]
    public IProductModel productModel { get; set; } = null!;

    [Inject]
    public IPaymentBackendService paymentBackendService { get; set; } = null!;

    [Inject]
    public ProductUpdatedSignal productUpdatedSignal { get; set; } = null!;

    public static RequestStatus StatusOf(string path) => statuses.GetValueOrDefault(path, RequestStatus.none);

    public override void Execute()
    {
        if (product is not { isSpecialOffer: true })
            return;

        foreach (var index in Order)
            LoadImage(index, RETRIES);
    }

    private void LoadImage(SpecialOfferImageIndex index, int retries)
    {
        var path = productModel.GetSpecialOfferImagePath(product, index);
        var status = StatusOf(path);
        if (string.IsNullOrEmpty(path) || status is RequestStatus.pending or RequestStatus.success)
            return;

        // Set before the request starts, so another command asking for the same path returns early
        // while this download is under way.
        statuses[path] = RequestStatus.pending;
        Request(path, retries);
    }

    private void Request(string path, int retries)
    {
        var requested = product;
        paymentBackendService.LoadSpecialOfferImage(path, () =>
        {
            statuses[path] = RequestStatus.success;
            productUpdatedSignal.Dispatch(requested);
        }, error =>
        {
            // The count covers extra tries only: starting from 3, the calls carry 3, 2, 1 and 0,
            // which makes at most four requests. The status stays pending between them, so no
            // other command joins in.
            if (retries >= 1)
            {
                Request(path, retries - 1);
                return;
            }

            statuses[path] = RequestStatus.fail;
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, ERROR_MESSAGE, requested.shortCode, error));
        });
    }
}
