using System.Globalization;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Texts by language code, each value turned into its text whatever the backend sent.</summary>
internal static class LanguageMaps
{
    public static void DeserializeDictionary(BackendData data, Dictionary<string, string> target)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(target);
        foreach (var language in data.Keys)
        {
            target[language] = Convert.ToString(data[language], CultureInfo.InvariantCulture) ?? string.Empty;
        }
    }
}
