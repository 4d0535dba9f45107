using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.playerName;

/// <summary>Asks a new manager for a display name, prefilled with the social profile's first name.</summary>
public class PlayerNameInputView : OverlayView<PlayerVO>
{
    public UiInput? input;
    public UiButton? sendButton;
    public readonly Signal<string, PlayerVO> confirmSingal = new();

    public override IOverlayParameter<PlayerVO>? Parameter
    {
        get => base.Parameter;
        set
        {
            base.Parameter = value;
            if (input is not null && value?.OverlayDataVO?.facebookData?.first_name is { Length: > 0 } firstName)
            {
                input.Value = firstName;
            }
        }
    }

    /// <summary>
    /// Sends the name as the field's own filter and limit leave it; a text that is blank once filtered sends nothing,
    /// so no empty name reaches the backend.
    /// </summary>
    public void OnConfirm()
    {
        if (input is null || Parameter?.OverlayDataVO is not { } player)
        {
            return;
        }

        var name = input.Validate(input.Value);
        if (string.IsNullOrWhiteSpace(name))
        {
            return;
        }

        confirmSingal.Dispatch(name, player);
    }
}
