using System.Globalization;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;

/// <summary>The texts both renderers show of a catalogue entry: name, description and its first raised ability.</summary>
public static class ClubPreparationEffectText
{
    public const string EffectKeyPrefix = "property_team_training_";
    public const string EffectKeySuffix = "_template";
    public const string DescriptionSuffix = "_description";

    /// <summary>The key and parameter of the entry's first property, or none for an entry without properties.</summary>
    public static (string Key, string Parameter)? Effect(ClubPreparationVO? preparation)
    {
        if (preparation?.properties is not { Count: > 0 } properties)
        {
            return null;
        }
        var (option, amount) = properties.First();
        return (EffectKeyPrefix + StringUtil.CamelCaseToUnderScore(option.ToString()) + EffectKeySuffix, "+" + amount.ToString(CultureInfo.InvariantCulture));
    }

    public static void Render(ClubPreparationVO? preparation, UiLabel? header, UiLabel? description, UiLabel? effect)
    {
        if (preparation?.loca_key is { } key)
        {
            NGUIUtils.LocalizeLabel(header, key);
            NGUIUtils.LocalizeLabel(description, key + DescriptionSuffix);
        }
        if (Effect(preparation) is { } text)
        {
            NGUIUtils.LocalizeLabel(effect, text.Key, text.Parameter);
        }
    }
}
