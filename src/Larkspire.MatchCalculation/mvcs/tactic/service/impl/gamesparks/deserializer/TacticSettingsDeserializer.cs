/*
 * Loads the catalogue of tactic settings with their options from backend data. For each key
 * Deserialize first builds a complete new option list, then fetches the setting's record from the
 * model and puts the list into it. Chosen options are exchanged as positions in that list, so it
 * has to keep the document's order. A failure midway leaves the settings handled before it already
 * updated.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the tactic catalogue into the tactic setting model's records, in key order, so a reload refills the
/// objects the chosen options point into. An option without its required amount fails the whole read.
/// </summary>
public class TacticSettingsDeserializer : BaseDeserializer, IDeserializer<BackendData, List<TacticSettingVO>>
{
    private readonly IModel<TacticSettingVO> tacticSettingModel;

    public TacticSettingsDeserializer(IModel<TacticSettingVO> tacticSettingModel)
    {
        ArgumentNullException.ThrowIfNull(tacticSettingModel);
        this.tacticSettingModel = tacticSettingModel;
    }

    public List<TacticSettingVO>? Deserialize(BackendData? data)
    {
        var result = new List<TacticSettingVO>();
        if (data is null)
        {
            // Missing data gives an empty list instead of null, and the model's records stay
            // untouched.
            return result;
        }

        foreach (var key in data.Keys)
        {
            var entry = data.GetData(key) ?? throw new InvalidDataException("Tactic setting \"" + key + "\" is not an object");
            var options = new List<TacticOptionVO>();
            // A setting without "options" gets an empty list, which also replaces the options it
            // had before.
            foreach (var element in entry.GetDataList("options") ?? [])
            {
                var option = new TacticOptionVO
                {
                    requiredEffectAmount = element.GetInt("requiredEffectAmount")
                        ?? throw new InvalidDataException("An option of tactic setting \"" + key + "\" has no \"requiredEffectAmount\""),
                    locaKey = element.GetString("locaKey"),
                    spriteName = element.GetString("spriteName"),
                };
                DeserializeEnum(element, "requiredClubPreparationEffect", ref option.requiredClubPreparationEffect);
                DeserializeEnum(element, "name", ref option.name);
                options.Add(option);
            }

            // Fetched only once the options have been read, so a faulty option leaves this
            // setting's record as it was. GetById has to supply a record for a new key too, as
            // null would fail on the next assignment.
            var setting = tacticSettingModel.GetById(ObjectId.FromString(key))!;
            setting.locaKey = entry.GetString("locaKey");
            setting.updateTimeStamp = GameTimer.Now;
            setting.options = options;
            result.Add(setting);
        }

        return result;
    }

    public BackendData? Serialize(List<TacticSettingVO>? data) => throw new NotImplementedException();
}
