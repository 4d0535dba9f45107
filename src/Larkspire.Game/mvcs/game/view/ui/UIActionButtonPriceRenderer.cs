/*
 * Switches an action button between its standard caption and one of two price displays. SetPrice
 * stores the price, decides which of the objects are active and writes the amount into the
 * matching label.
 */
using System.Globalization;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Ui;

/// <summary>The price under an action button: manager points as "25 MP", other currencies as a plain number, else the standard caption.</summary>
public class UIActionButtonPriceRenderer : Behaviour
{
    public UiLabel? priceLabel;
    public UiLabel? priceLabelManagerPoints;
    public UiLabel? StandardLabel;
    public SceneObject? priceLabelObject;
    public SceneObject? priceLabelManagerPointsObject;
    public int price;

    public void SetPrice(int coinPrice, Currency currency)
    {
        price = coinPrice;
        // Zero and negative prices count as free, so both price objects go off and the caption
        // returns.
        if (coinPrice < 1)
        {
            priceLabelObject?.SetActive(false);
            priceLabelManagerPointsObject?.SetActive(false);
            StandardLabel?.SceneObject.SetActive(true);
            return;
        }

        // With one of these parts missing the display stays as it was, although price already
        // holds the new value.
        if (priceLabel == null || priceLabelObject == null || priceLabelManagerPointsObject == null)
        {
            return;
        }

        StandardLabel?.SceneObject.SetActive(false);
        // Exactly one of the two price objects ends up active, chosen by this flag.
        var managerPoints = currency == Currency.currency4;
        priceLabelObject.SetActive(!managerPoints);
        priceLabelManagerPointsObject.SetActive(managerPoints);
        var amount = coinPrice.ToString(CultureInfo.InvariantCulture);
        if (managerPoints)
        {
            if (priceLabelManagerPoints != null)
            {
                priceLabelManagerPoints.Text = amount + " MP";
            }
        }
        else
        {
            priceLabel.Text = amount;
        }
    }
}
