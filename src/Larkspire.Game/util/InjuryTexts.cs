/*
 * Builds a localisation key from the enum name, with injury replaced by type; a null lookup gives
 * empty text.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.util;

/// <summary>The shown name of an injury category.</summary>
public static class InjuryTexts
{
    public static string LocalizeInjuryType(InjuryType type) =>
        Localization.Get("fieldplayer_property_injury_" + type.ToString().Replace("injury", "type", StringComparison.Ordinal)) ?? string.Empty;
}
