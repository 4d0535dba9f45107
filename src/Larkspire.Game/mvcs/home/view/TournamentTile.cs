using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tournament.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The tournament tile on the club page: the cup's name and its state. Its link to the tournament screen sits on a
/// child without a collider, so only the tile's own tap, while the cup runs, follows it.
/// </summary>
public static class TournamentTile
{
    public const int Row = 1;
    public const int Column = 0;
    public const string LinkName = "TournamentLink";

    public static TournamentPreviewView AddTo(SceneObject clubPage)
    {
        ArgumentNullException.ThrowIfNull(clubPage);
        var slot = clubPage.Transform.Find(HomeTemplate.SlotName(Row, Column))!.SceneObject;
        var face = slot.GetComponent<UiSprite>()!;
        face.AutoResizeBoxCollider = true;
        slot.AddComponent<BoxCollider>();
        slot.AddComponent<UiDragScrollView>();
        var view = slot.AddComponent<TournamentPreviewView>();
        view.headline = SquadTiles.Caption(slot, "Headline", null, UiTypeScale.H2, UiPalette.TextPrimary, face.Height / 2f - HomeTemplate.Margin);
        // The upper half: the inbox and youth academy counters take the lower one.
        view.status = SquadTiles.Caption(slot, "Status", null, UiTypeScale.Body, UiPalette.TextSecondary, face.Height / 4f);
        // The tile's own link: the slot also holds the inbox counter's.
        view.menuLinkView = UiBuilder.Under(slot, LinkName).Object.AddComponent<MenuLinkView>();
        view.menuLinkView.target = UiTemplates.Load(TournamentTemplate.Path);
        return view;
    }
}
