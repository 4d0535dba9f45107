/*
 * Shows the tutorial's reward packs as pictures and leads on to another screen. Setting Parameter
 * stores the overlay instance and passes the final reward's packs to FillSlots, which matches
 * packs to texture slots by index; OnClose then opens the linked screen.
 */
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.tutorialFinished;

/// <summary>The end of the tutorial with the booster packs it gave, one slot per pack; closing opens the linked screen.</summary>
public class TutorialFinishedOverlayView : OverlayView<TutorialInstanceVO>
{
    public List<UiTexture> packTextures = [];
    public Texture? boosterPackSilver;
    public Texture? boosterPackGold;
    public Texture? boosterPackBlack;
    public MenuLinkView? menuLinkView;

    private IOverlayParameter<TutorialInstanceVO>? _parameter;

    public override IOverlayParameter<TutorialInstanceVO>? Parameter
    {
        get => _parameter;
        set
        {
            // The base setter is not called, so the instance is set here by hand.
            _parameter = value;
            instance = value?.OverlayInstance;
            // A missing parameter, reward or pack list becomes an empty list, which clears the
            // slots.
            FillSlots(value is null ? [] : value.OverlayDataVO?.finalReward?.packs ?? []);
        }
    }

    /// <summary>The fade starts and, in the same frame, the linked screen opens behind it.</summary>
    public override void OnClose()
    {
        base.OnClose();
        menuLinkView?.ShowContent();
    }

    private void FillSlots(List<BoosterPackVO> packs)
    {
        for (var i = 0; i < packTextures.Count; i++)
        {
            // With three slots and two packs the third slot is emptied; packs beyond the last slot
            // are not shown.
            if (i >= packs.Count)
            {
                packTextures[i].MainTexture = null;
                continue;
            }

            packTextures[i].MainTexture = packs[i].type switch
            {
                BoosterPackType.default_silver => boosterPackSilver,
                BoosterPackType.default_gold => boosterPackGold,
                BoosterPackType.default_black => boosterPackBlack,
                _ => packTextures[i].MainTexture,
            };
        }
    }
}
