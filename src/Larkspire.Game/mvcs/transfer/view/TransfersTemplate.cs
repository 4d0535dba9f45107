using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.scouting.view;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.transferOverview.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// The transfers screen at the 1920x1080 reference layout: the list of foreign players with the transfer columns on
/// the left and the picked player's profile with the foreign actions on the right; below the profile a row of
/// places for the links to the other transfer screens.
/// </summary>
public static class TransfersTemplate
{
    public const string Path = "Prefabs/Menus/TransfersContext";
    public const string HeadlineKey = "headline_screen_transfer_market";
    public const string LinksName = "TransferLinks";

    public const string ScoutingLinkPlaceName = "ScoutingLinkPlace";
    public const string ScoutingLinkName = "ScoutingLink";
    public const string ScoutingLinkKey = "screen_transfer_link_scouting";

    /// <summary>The places of the links to the transfer overview, the player search and the relationships, left to right.</summary>
    public static readonly string[] LinkPlaceNames = ["TransferOverviewLinkPlace", "PlayerSearchLinkPlace", "RelationshipsLinkPlace"];

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), SquadTemplate.Width, SquadTemplate.Height);
        ScreenParts.Headline(screen, HeadlineKey);
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<TransfersBootstrap>();
        var content = UiBuilder.Under(screen, "Content")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, SquadTemplate.Width, SquadTemplate.Height)).Object;
        SquadTemplate.List(content, atlas, FieldPlayerListColumns.Transfer(atlas, SquadTemplate.RowHeight));
        var profile = SquadTemplate.ProfilePanel(content, atlas, false);
        profile.playerDetailTemplate = UiTemplates.Load(FieldPlayerDetailTemplate.Path);
        LinkPlaces(content, atlas, profile.SceneObject.Transform.LocalPosition);
        screen.SetActive(true);
        return screen;
    }

    // Where the profile's own links sit on the squad screen: equal places, each with its link to another transfer
    // screen, the realm's scouting list last.
    private static void LinkPlaces(SceneObject content, UiAtlas atlas, Vector3 profilePosition)
    {
        var width = SquadTemplate.Width - 2 * SquadTemplate.Margin - SquadTemplate.ListWidth - SquadTemplate.Gap;
        var height = SquadTemplate.Height - 2 * SquadTemplate.Margin;
        var gap = SquadTemplate.Gap;
        var links = TransferLinksTemplate.Links
            .Select((link, i) => (Place: LinkPlaceNames[i], link.Name, link.Key, link.Target))
            .Append((Place: ScoutingLinkPlaceName, Name: ScoutingLinkName, Key: ScoutingLinkKey, Target: ScoutingTemplate.Path))
            .ToList();
        var place = (width - 2 * gap - (links.Count - 1) * gap) / links.Count;
        var row = UiBuilder.Under(content, LinksName).Object;
        row.Transform.LocalPosition = profilePosition;
        for (var i = 0; i < links.Count; i++)
        {
            var x = -width / 2f + gap + place / 2f + i * (place + gap);
            var holder = UiBuilder.Under(row, links[i].Place).At(x, -height / 2f + gap + 44).Object;
            // Loaded on the first tap, not with the market.
            MoneyScreenParts.Button(holder, atlas, links[i].Name, links[i].Key, Vector3.Zero, place, TransferLinksTemplate.LinkHeight)
                .AddComponent<MenuLinkView>().prefabNameForResourceLoading = UiTemplates.NameOf(links[i].Target);
        }
    }
}
