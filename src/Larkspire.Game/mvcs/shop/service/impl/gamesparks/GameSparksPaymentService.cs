/*
 * Turns the shop's operations into backend requests and the replies into shop objects. The loads,
 * the goods purchase and the consumption go through helpers of the base class, and the inherited
 * deserializer builds the results. Currency packs are bought and pictures fetched through Client
 * directly, with a response time limit set and HasErrors checked on the spot. A required argument
 * that is null throws at once where a method checks it, whereas a refused purchase or a backend
 * error arrives through the error callback, as a dictionary or, for pictures, as a text.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks;

/// <summary>
/// The shop over the backend. The backend sets every price and balance: nothing here changes a balance. Buying a
/// currency pack and fetching a picture's address are sent once, straight through the client.
/// </summary>
public class GameSparksPaymentService : GameSparksBaseService, IPaymentBackendService
{
    public const string CURRENCY_PACKS_PROPERTY = "currencyPacks";
    public const string UNSUPPORTED_STORE = "UNSUPPORTED";

    [Inject]
    public WWWUtil wwwutil { get; set; } = null!;

    [Inject]
    public IBackendClient Client { get; set; } = null!;

    /// <summary>The platform the purchase is told for; the running one unless set.</summary>
    public RuntimePlatform? Platform { get; set; }

    /// <summary>The store type the backend verifies a purchase of <paramref name="platform"/> with; none where there is no store.</summary>
    public static string? StoreTypeFor(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.LinuxPlayer or RuntimePlatform.WindowsPlayer or RuntimePlatform.OSXPlayer => BuyVirtualGoodsRequest.DesktopStoreType,
        _ => null,
    };

    /// <summary>
    /// Disabled goods are excluded by the request itself, so no filter follows. Reading the goods
    /// also writes into the shared products of the product model, so a load changes state as well
    /// as returning a list.
    /// </summary>
    public void LoadProducts(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallBack);
        LoadCachedRequest(new ListVirtualGoodsRequest().SetIncludeDisabled(false), data => new ListVirtualGoodsResponse(data),
            response => ReadThen(() => deserializer.DeserializeList<VirtualGood, ProductVO>(response.VirtualGoods), successCallBack, errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>
    /// Packs come from a backend property rather than from the goods catalogue, out of the list
    /// under its "products" key.
    /// </summary>
    public void LoadCurrencyPacks(Action<List<ProductVO>> successCallBack, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        LoadProperty<ProductVO>(CURRENCY_PACKS_PROPERTY, "products", successCallBack, errorCallback);

    /// <summary>
    /// Without a store on this platform nothing is sent and the purchase fails, so its paid store transaction stays
    /// open rather than being closed without goods.
    /// </summary>
    public void BuyVirtualGood(ProductVO product, Action<BuyVirtualGoodResponseVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(successCallback);
        var platform = Platform ?? Application.Platform;
        // Tested ahead of the product: on a platform without a store type the answer is storeType
        // UNSUPPORTED, even if the product lacks its store product too.
        if (StoreTypeFor(platform) is null)
        {
            GameLog.Warning("Store platform not implemented for " + platform + " don't send to server");
            errorCallback?.Invoke(new Dictionary<string, object?> { ["storeType"] = UNSUPPORTED_STORE });
            return;
        }

        // The id, transaction and receipt in the request are all taken from the store product, so
        // a product not linked to one cannot be reported to the backend.
        if (product.platformProduct is not { } storeProduct)
        {
            errorCallback?.Invoke(new Dictionary<string, object?> { ["platformProduct"] = "REQUIRED" });
            return;
        }

        // The id sent is the store's own, not the short code. A missing transaction id goes out as
        // empty text, and the receipt travels inside an object under "payload".
        var request = new BuyVirtualGoodsRequest().SetProductId(storeProduct.Definition.StoreSpecificId)
            .SetTransactionId(storeProduct.TransactionId ?? "").SetReceipt(new RequestData().AddString("payload", storeProduct.Receipt));
        SendAndRead(request, response => deserializer.Deserialize<BackendData, BuyVirtualGoodResponseVO>(response.JsonData)!, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);
    }

    public void BuyCurrencyPack(ProductVO product, Action<ProductVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(successCallback);
        // The short code is the one thing set about the pack; no price goes along, because the
        // backend decides it.
        var request = new LogEventRequest_buyCurrencyPack().Set_shortCode(product.shortCode);
        request.MaxResponseTimeMs = DEFAULT_TIMEOUT;
        Client.Send(request, response =>
        {
            if (response.HasErrors)
            {
                errorCallback?.Invoke(ErrorsOf(response));
                return;
            }

            // Hands back the very object the caller passed in. Nothing is read from the reply, so
            // this callback carries no new balances.
            successCallback(product);
        });
    }

    public void ConsumeVirtualGood(BoughtItemVO boughtItem, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(boughtItem);
        ArgumentNullException.ThrowIfNull(successCallback);
        // A missing quantity means 1, whereas a stated 0 is sent as 0. An item without a product
        // sends an empty short code and leaves the answer to the backend.
        var request = new ConsumeVirtualGoodRequest().SetShortCode(boughtItem.product?.shortCode ?? "").SetQuantity(boughtItem.quantity ?? 1);
        Send(request, _ => successCallback(), response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    /// <summary>A short code unfit for a file name is refused before anything is asked or written.</summary>
    public void LoadSpecialOfferImage(string shortCode, Action callback, Action<string> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(errorCallback);
        // The short code is passed to LoadBytes together with the address, to name the stored
        // picture, hence the demand for a plain file name.
        if (!ProductModel.IsFileName(shortCode))
        {
            errorCallback("Cannot load downloadable " + shortCode + ": the short code is no plain file name");
            return;
        }

        var request = new GetDownloadableRequest().SetShortCode(shortCode);
        request.MaxResponseTimeMs = DEFAULT_TIMEOUT;
        // Fetching takes two steps: this reply brings an address and a modification time, then
        // LoadBytes gets the picture itself. Either step can end in errorCallback.
        Client.Send(request, response =>
        {
            if (response.HasErrors)
            {
                errorCallback(ErrorHandler.GetErrorString(response.Errors?.BaseData, "Cannot load downloadable " + shortCode));
                return;
            }

            // The loaded result is dropped on purpose: callback takes no argument and just tells
            // the caller that the picture can now be used.
            wwwutil.LoadBytes(shortCode, response.Url ?? "", response.LastModified, _ => callback(), errorCallback);
        });
    }

    /// <summary>
    /// The triggers lie in the reply's script data; when that is absent, DeserializeList is handed
    /// null instead of a list.
    /// </summary>
    public void LoadSpecialOfferTriggers(Action<List<SpecialOfferTriggerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_loadSpecialOfferTriggers(),
            response => deserializer.DeserializeList<BackendData, SpecialOfferTriggerVO>(response.ScriptData?.GetDataList("triggers")),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);

    /// <summary>
    /// Takes the same path as the triggers, with the list under "purchases" in the script data.
    /// </summary>
    public void LoadVerifiedPurchases(Action<List<VerifiedPurchaseVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getVerifiedPurchases(),
            response => deserializer.DeserializeList<BackendData, VerifiedPurchaseVO>(response.ScriptData?.GetDataList("purchases")),
            successCallback, errorCallback, DEFAULT_RETRY_COUNT);
}
