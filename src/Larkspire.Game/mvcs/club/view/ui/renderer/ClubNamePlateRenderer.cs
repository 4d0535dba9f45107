using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.club.view.ui.renderer;

/// <summary>The club's name on a stand of the club ground: the text and its shadow, empty without a club.</summary>
public class ClubNamePlateRenderer : Behaviour, IRenderer<ClubVO?>
{
    public TextMesh? foregroundText;

    public TextMesh? backgroundText;

    private ClubVO? club;

    public ClubVO? Data
    {
        get => club;
        set
        {
            club = value;
            var text = value?.name ?? string.Empty;
            if (Exists(foregroundText))
            {
                foregroundText.Text = text;
            }

            if (Exists(backgroundText))
            {
                backgroundText.Text = text;
            }
        }
    }
}
