using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// How many of the own players are on the transfer list. The tile is open whenever players are listed, window or
/// not; with nobody listed it is locked and tells when the next transfer window opens.
/// </summary>
public class TransferPreviewView : AbstractSeasonSlotPreviewView<List<FieldPlayerVO>?>
{
    public UiLabel? saisonPause;
    public UIExtendedLocalize? saisonPauseLoca;

    private List<FieldPlayerVO>? _data;

    public override List<FieldPlayerVO>? Data
    {
        get => _data;
        set
        {
            _data = value;
            label?.LocalizeParameters(value?.Count ?? 0);
        }
    }

    public override void RenderOpen(SeasonSlotVO currentSlot) => Render(currentSlot);

    public override void RenderClosed(SeasonSlotVO nextSlot) => Render(nextSlot);

    public override void RenderNoSlotLeft() => Render(null);

    public override void RenderUndefined()
    {
        label?.SceneObject.SetActive(false);
        base.RenderUndefined();
    }

    public void RenderSlotWithPlayers(SeasonSlotVO? slot)
    {
        label?.SceneObject.SetActive(true);
        saisonPause?.SceneObject.SetActive(false);
        base.RenderOpen(slot!);
        // Open again after the no-player look, even though the state stayed open meanwhile.
        PreviewTileText.Unlock(button, lockedOverlay, stateLabel);
    }

    public void RenderSlotWithoutPlayers(SeasonSlotVO? slot)
    {
        label?.SceneObject.SetActive(true);
        PreviewTileText.SetButton(button, false);
        lockedOverlay?.SetActive(true);
        saisonPause?.SceneObject.SetActive(false);
        if (slot is not null)
        {
            saisonPauseLoca?.LocalizeParameters(DateFormatter.FormatDays(slot.startTime), DateFormatter.FormatTime(slot.startTime));
            saisonPauseLoca?.SceneObject.SetActive(true);
        }
    }

    private void Render(SeasonSlotVO? slot)
    {
        if (_data is { Count: > 0 })
        {
            RenderSlotWithPlayers(slot);
        }
        else
        {
            RenderSlotWithoutPlayers(slot);
        }
    }
}
