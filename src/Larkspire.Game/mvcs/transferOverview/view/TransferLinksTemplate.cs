using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.relationship.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transferOverview.view;

/// <summary>
/// The office page's transfers tile, right of the rumours: links to the transfer overview, the player search and
/// the relationships between the own players.
/// </summary>
public static class TransferLinksTemplate
{
    public const string OverviewLinkName = "TransferOverviewLink";
    public const string SearchLinkName = "FieldPlayerSearchLink";
    public const string RelationshipsLinkName = "RelationshipsLink";
    public const string TitleKey = "screen_home_tile_transfers";
    public const int Row = 1;
    public const int Column = 2;
    public const int LinkHeight = 80;
    public const int LinkStep = 104;

    /// <summary>(object name, caption key, target screen), top to bottom.</summary>
    public static IReadOnlyList<(string Name, string Key, string Target)> Links { get; } =
    [
        (OverviewLinkName, "screen_home_link_transfer_overview", TransferOverviewTemplate.Path),
        (SearchLinkName, "screen_home_link_fieldplayer_search", FieldPlayerSearchTemplate.Path),
        (RelationshipsLinkName, "screen_home_link_relationships", RelationshipTemplate.Path),
    ];

    public static void AddTo(SceneObject page, UiAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(page);
        var slot = page.Transform.Find(HomeTemplate.SlotName(Row, Column))!.SceneObject;
        var face = slot.GetComponent<UiSprite>()!;
        var width = face.Width - 2 * HomeTemplate.Gap;
        MoneyScreenParts.Caption(slot, "Title", TitleKey, UiTypeScale.H2, new Vector3(0, face.Height / 2f - 56, 0), width);
        for (var i = 0; i < Links.Count; i++)
        {
            var (name, key, target) = Links[i];
            // Loaded on the first tap, not with the home screen.
            MoneyScreenParts.Button(slot, atlas, name, key, new Vector3(0, 70 - i * LinkStep, 0), width, LinkHeight)
                .AddComponent<MenuLinkView>().prefabNameForResourceLoading = UiTemplates.NameOf(target);
        }
    }
}
