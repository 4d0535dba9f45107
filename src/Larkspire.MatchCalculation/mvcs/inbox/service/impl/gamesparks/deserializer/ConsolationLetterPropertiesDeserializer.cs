using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.inbox.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the "ConsolationLetter" property: a threshold per check name present, the delay of the check after a match
/// and the loss tier, both required. A property missing one of them, or with a threshold that is no whole number,
/// cannot be read.
/// </summary>
public class ConsolationLetterPropertiesDeserializer : BaseDeserializer, IDeserializer<BackendData, ConsolationLetterPropertiesVO>
{
    public ConsolationLetterPropertiesVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var properties = new ConsolationLetterPropertiesVO
        {
            consolationLetterCheckOffset = IsWhole(data, "consolationLetterCheckOffset") && data.GetLong("consolationLetterCheckOffset") is { } offset
                ? offset
                : throw Missing("consolationLetterCheckOffset"),
            lossAsMinStrengthDeltaTier = WholeNumber(data, "lossAsMinStrengthDeltaTier") ?? throw Missing("lossAsMinStrengthDeltaTier"),
        };
        foreach (var check in Enum.GetValues<ConsolationChecks>())
        {
            var name = check.ToString();
            if (data[name] is null)
            {
                continue;
            }

            properties.parameters[check] = WholeNumber(data, name)
                ?? throw new InvalidDataException("The consolation threshold \"" + name + "\" is no whole number");
        }

        return properties;
    }

    public BackendData? Serialize(ConsolationLetterPropertiesVO? obj) => throw new NotImplementedException();

    private static InvalidDataException Missing(string key) =>
        new("The consolation letter property \"" + key + "\" is missing or no whole number");

    private static int? WholeNumber(BackendData data, string key) =>
        IsWhole(data, key) && data.GetLong(key) is { } value && value is >= int.MinValue and <= int.MaxValue ? (int)value : null;

    private static bool IsWhole(BackendData data, string key) => data.GetDouble(key) is { } number && number == Math.Floor(number);
}
