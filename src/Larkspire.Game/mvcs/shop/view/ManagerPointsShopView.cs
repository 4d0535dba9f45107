using com.quorvane.larkspire.mvcs.shop.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>A shop's product list: fixed rows filled in order, a spinner while there is nothing to show or a purchase runs.</summary>
public class ManagerPointsShopView : View
{
    /// <summary>Whether the purchase came from an offer; nothing sets it.</summary>
    public static bool cameFromOffer;

    public List<ProductRenderer?> productList = [];

    public SceneObject? spinner;

    public readonly Signal<ProductVO, bool> onSelectproduct = new();

    private bool subscribed;

    public void SetProducts(List<ProductVO> products)
    {
        for (var i = 0; i < productList.Count; i++)
        {
            if (productList[i] is { } row)
                row.Data = i < products.Count ? products[i] : null;
        }

        ActivateSpinner(products.Count == 0);
    }

    public void ActivateSpinner(bool active)
    {
        if (Exists(spinner))
            spinner.SetActive(active);
    }

    /// <summary>Switches every row's buy button; a purchase under way keeps them all off.</summary>
    public void EnableCollider(bool enable)
    {
        foreach (var row in productList)
        {
            if (row?.buyButton is { } button && row.Data is not null)
                button.IsEnabled = enable;
        }
    }

    public void BuyProduct(ProductVO product) => onSelectproduct.Dispatch(product, cameFromOffer);

    // The rows are known from creation on; the view's mediator may fill and use them before the first frame.
    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe();
    }

    protected override void Start()
    {
        base.Start();
        Subscribe();
    }

    private void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        foreach (var row in productList)
            row?.onSelectproduct.AddListener(BuyProduct);
    }

    protected override void OnDestroy()
    {
        foreach (var row in productList)
            row?.onSelectproduct.RemoveListener(BuyProduct);
        cameFromOffer = false;
        base.OnDestroy();
    }
}
