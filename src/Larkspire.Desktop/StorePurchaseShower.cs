using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.shop.view;
using Larkspire.Desktop.Prompts;
using Larkspire.Engine;
using Larkspire.Ui;
using Larkspire.Platform.Store;

namespace Larkspire.Desktop;

/// <summary>
/// Once the coin shop shows, presses the first row's buy button; at "sheet" it stops with the store's payment sheet
/// up, at "paid" it pays and waits for the finished message (for screenshots).
/// </summary>
internal sealed class StorePurchaseShower(Larkspire.Platform.Common.PromptService prompts, string stage)
{
    public const string Sheet = "sheet";
    public const string Paid = "paid";
    public static readonly IReadOnlyList<string> Stages = [Sheet, Paid];

    private const int SettleFrames = 45;
    private const int ShownFrames = 20;
    private int seen;
    private bool pressed;
    private bool answered;
    private int shown;

    public bool Done => shown > ShownFrames;

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<ManagerPointsShopView>() is not { } list || ++seen <= SettleFrames)
        {
            return;
        }

        if (!pressed)
        {
            if (list.productList.FirstOrDefault()?.Data is null)
                return;
            list.productList[0]!.OnSelect();
            pressed = true;
            return;
        }

        if (prompts.Current is { IsAnswered: false } sheet)
        {
            if (stage == Sheet)
            {
                shown++;
                return;
            }

            // Pressed on the sheet's card, as a person would, so the card closes too.
            if (!answered && EngineObject.FindObjectOfType<PromptOverlay>() is { } card
                && card.SceneObject.GetComponentsInChildren<UiButton>().FirstOrDefault(button => button.SceneObject.Name == "Choice " + StoreStandIn.Pay) is { } pay)
            {
                UiMessages.SendClick(pay.SceneObject);
                answered = true;
            }

            return;
        }

        if (answered && EngineObject.FindObjectsOfType<UiModalMessage>().Length > 0)
            shown++;
    }
}
