/*
 * Builds the game menu screen in code and registers it under its path. Register hands over a
 * factory that calls Build, which lays a headline and a full-size background and then turns each
 * entry of Links into a button with a menu link on it. The order of Links is therefore the order
 * on screen, and a new entry needs no other change here.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.newsCenter.view;
using com.quorvane.larkspire.mvcs.settings.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.gameMenu.view;

/// <summary>The game menu behind the header's menu button: a column of links to the screens outside the home pages.</summary>
public static class GameMenuTemplate
{
    public const string Path = "Prefabs/Menus/GameMenuContext";
    public const string Headline = "screen_game_menu_headline";
    public const string NewsName = "News";
    public const string SettingsName = "Settings";
    public const string InventoryName = "Inventory";
    public const string PackShopName = "PacksShop";
    public const string PackOpenName = "PacksOpen";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int LinkWidth = 640;
    public const int LinkHeight = 96;
    /// <summary>
    /// Distance between the origins of neighbouring links; with a link height of 96 it leaves a gap
    /// of 32.
    /// </summary>
    public const int LinkStep = 128;

    /// <summary>(object name, caption key, target screen), top to bottom.</summary>
    public static IReadOnlyList<(string Name, string Key, string Target)> Links { get; } =
    [
        (NewsName, "screen_game_menu_news", NewsCenterTemplate.Path),
        (SettingsName, "screen_game_menu_settings", SettingsTemplate.Path),
        (InventoryName, "game_menu_inventory", inventory.view.InventoryTemplate.Path),
        (PackShopName, "game_menu_packs_shop", inventory.view.packs.BoosterPackTemplates.ShopPath),
        (PackOpenName, "game_menu_packs_open", inventory.view.packs.BoosterPackTemplates.OpenPath),
    ];

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, Headline);
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        for (var i = 0; i < Links.Count; i++)
        {
            var (name, key, target) = Links[i];
            // The first link sits at y 200 and each next one 128 lower, so the five land at 200,
            // 72, -56, -184 and -312.
            var link = MoneyScreenParts.Button(content, atlas, name, key, new Vector3(0, 200 - i * LinkStep, 0), LinkWidth, LinkHeight)
                .AddComponent<game.view.MenuLinkView>();
            // The link takes the target's template name, not its full path, from the same NameOf
            // that names this screen's root.
            link.prefabNameForResourceLoading = UiTemplates.NameOf(target);
        }

        return screen;
    }
}
