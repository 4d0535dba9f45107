using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;

/// <summary>Writes a club's name; names are typed by managers, so they are shown as plain text.</summary>
public class ClubNameRenderer : Behaviour, IRenderer<ClubVO?>
{
    public UiLabel? label;

    public virtual ClubVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (Exists(label))
            {
                label.Text = value is null ? "" : UiText.EscapeMarkup(value.name);
            }
        }
    }

    protected override void OnCreate() => label = GetComponent<UiLabel>();
}
