/*
 * Loads the shipped localization table and checks in English and German that the texts used by the
 * inventory screen, its rows, its dialogs and the game menu exist and are not blank. Keys come
 * from the constants and enums the views use, so a new tab, menu link or position is covered
 * without editing the list.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.gameMenu.view;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inventory.view;

/// <summary>The shipped texts of the inventory screen, its rows and its dialogs in every shipped language.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class InventoryTextsTests : LocalizationFixture
{
    /// <summary>
    /// The table must load before a test picks a language, and a failed load stops each case here.
    /// </summary>
    public InventoryTextsTests() => Assert.True(Localization.LoadCSV(File.ReadAllBytes(Path.Combine(ShippedFolder, "Localization.csv")), false));

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void TheScreenRowAndDialogTextsExist(string language)
    {
        Localization.language = language;
        var keys = new[]
        {
            InventoryTemplate.TitleKey, InventoryTemplate.SellKey, InventoryTemplate.ApplyKey, InventoryTemplate.NoEntriesKey,
            InventoryItemListMediator.APPLIED_TOAST, InventoryListElementRenderer.SELL_QUESTION, InventoryListElementRenderer.SELL_HEADLINE,
            VipUtil.STATE_TOO_LOW_HEADLINE, VipUtil.STATE_TOO_LOW_MESSAGE, GameMenuTemplate.Headline,
        }
            .Concat(GameMenuTemplate.Links.Select(link => link.Key))
            .Concat(InventoryTemplate.Tabs.Select(tab => "inventory_item_filter_" + StringUtil.CamelCaseToUnderScore(tab.ToString())))
            .Concat(Enum.GetValues<FieldPlayerPosition>().Select(AbstractInventoryItemIconRenderer.PositionKey));

        // Blank texts count as missing, because a key may exist while one language's column is
        // empty.
        Assert.DoesNotContain(keys, key => !Localization.Exists(key) || string.IsNullOrWhiteSpace(Localization.Get(key)));
        // Proves that the message has a placeholder: without one, the formatted text would lack
        // the tier name.
        Assert.Contains(VipUtil.LocalizeVipType(VipType.Supporter), Localization.Format(VipUtil.STATE_TOO_LOW_MESSAGE, VipUtil.LocalizeVipType(VipType.Supporter)));
        // Rejects a raw key shown as a tier name, for example vip_supporter_headline for
        // Supporter.
        Assert.All(Enum.GetValues<VipType>(), type => Assert.NotEqual("vip_" + type.ToString().ToLowerInvariant() + "_headline", VipUtil.LocalizeVipType(type)));
    }
}
