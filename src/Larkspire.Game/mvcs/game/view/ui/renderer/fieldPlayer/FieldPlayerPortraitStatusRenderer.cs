/*
 * Picks a portrait badge by asking the card and injury handlers that sit on the object of the
 * FieldPlayerListStateRenderer above it. Setting Data is the one trigger: no handler's change
 * event is listened to, so a state that changes later shows when Data is next set. Without such a
 * row or without a player, all three containers are hidden.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;

/// <summary>
/// The one badge on a row's portrait, by the row's own handlers: an injury before a yellow-red card before a red one.
/// </summary>
public class FieldPlayerPortraitStatusRenderer : Behaviour, IRenderer<FieldPlayerVO?>
{
    public SceneObject? redCardContainer;
    public SceneObject? yellowRedContainer;
    public SceneObject? injuryContainer;

    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render();
        }
    }

    private void Render()
    {
        var red = false;
        var yellowRed = false;
        var injured = false;
        if (GetComponentInParent<FieldPlayerListStateRenderer>(true) is { } row && _data is { } player)
        {
            foreach (var card in row.GetComponents<HasCardStateHandler>())
            {
                // A disabled handler is not asked, so its card type keeps the false set above.
                if (!card.Enabled)
                {
                    continue;
                }

                if (card.cardType == CardTypes.red)
                {
                    red = card.hasState(player);
                }
                else if (card.cardType == CardTypes.yellowRed)
                {
                    yellowRed = card.hasState(player);
                }
            }

            injured = row.GetComponent<IsInjuredStateHandler>() is { Enabled: true } injury && injury.hasState(player);
        }

        // All three are set on every pass, so a recycled row drops its former badge. With an
        // injury and both cards the values are true, false, false.
        SetActive(injuryContainer, injured);
        SetActive(yellowRedContainer, yellowRed && !injured);
        SetActive(redCardContainer, red && !yellowRed && !injured);
    }

    private static void SetActive(SceneObject? container, bool active)
    {
        if (Exists(container))
        {
            container.SetActive(active);
        }
    }
}
