/*
 * Draws one rumour into a row whose label, headline and icon are assigned from outside. Setting
 * Data derives all three from the rumour's type: with or without a suffix it is the localisation
 * key of the texts, and IconOf turns it into a sprite name. The parameters are translated once and
 * fill both texts.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.view;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.rumorsNews.view;

/// <summary>One rumour of the home tile: its quoted headline, its text and an icon by its kind.</summary>
public class RumorsNewsRenderer : Behaviour, IRenderer<RumorVO?>
{
    public const string HeadlineSuffix = "_headline";
    public const string LongSuffix = "_long";
    public const string TransferIcon = "NewsSymbolTransfer";
    public const string TalentIcon = "NewsSymbolTalent";
    public const string BuildingsIcon = "NewsSymbolBuildings";

    public UiLabel? label;
    public UiLabel? headline;
    public UiSprite? icon;
    public bool useLongText;

    public RumorVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // Null leaves the row as it was; it does not clear it.
            if (value is null)
            {
                return;
            }

            var type = value.rumorType ?? string.Empty;
            var parameters = RumorText.GetTranslatedLocaPlaceHolders(value);
            var quote = RumorText.Quote;
            if (Exists(headline))
            {
                // For "roumor_fieldplayer_scouted" the key is
                // "roumor_fieldplayer_scouted_headline"; the quotes are added after the change to
                // capitals.
                headline.Text = quote + RumorText.Format(type + HeadlineSuffix, parameters).ToUpper(CultureInfo.CurrentCulture) + quote;
            }

            if (Exists(label))
            {
                label.Text = RumorText.Format(useLongText ? type + LongSuffix : type, parameters);
            }

            if (Exists(icon))
            {
                icon.Enabled = true;
                icon.SpriteName = IconOf(type);
            }
        }
    }

    /// <summary>
    /// The match is on the whole type, so an empty type or a default rumour falls through to the
    /// buildings icon.
    /// </summary>
    public static string IconOf(string rumorType) => rumorType switch
    {
        "roumor_fieldplayer_contract_signed" => TransferIcon,
        "roumor_fieldplayer_scouted" => TalentIcon,
        _ => BuildingsIcon,
    };
}
