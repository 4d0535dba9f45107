/*
 * Converts a club's chosen tactic options from and to the backend's form, where an option travels
 * as its index in the setting's option list. Deserialize picks the target instance, links match
 * and club, clears the old choices and resolves each index; Serialize looks the indexes up again.
 * Both need the tactic catalogue loaded beforehand, because entries that cannot be resolved are
 * dropped without an error. A newly created instance is not added to the instance model here.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.tactic.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the tactic options one club chose for one match: "settings" maps each setting's id to the index of the
/// chosen option in the catalogue's order. A snapshot's choice is a new instance; any other refills the instance
/// model's record of its match and club, so every holder sees the same object.
/// </summary>
public class TacticSettingsInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, TacticSettingsInstanceVO>
{
    private readonly IClubModel clubModel;
    private readonly IMatchModel matchModel;
    private readonly IModel<TacticSettingVO> tacticSettingModel;
    /// <summary>
    /// Optional: without it each read creates a new instance.
    /// </summary>
    private readonly ITacticSettingsInstanceModel? instanceModel;

    public TacticSettingsInstanceDeserializer(IClubModel clubModel, IMatchModel matchModel, IModel<TacticSettingVO> tacticSettingModel,
        ITacticSettingsInstanceModel? instanceModel = null)
    {
        this.instanceModel = instanceModel;
        ArgumentNullException.ThrowIfNull(clubModel);
        ArgumentNullException.ThrowIfNull(matchModel);
        ArgumentNullException.ThrowIfNull(tacticSettingModel);
        this.clubModel = clubModel;
        this.matchModel = matchModel;
        this.tacticSettingModel = tacticSettingModel;
    }

    public TacticSettingsInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var matchId = objectIdSerializer.Deserialize(data.GetData("matchId"));
        var clubId = objectIdSerializer.Deserialize(data.GetData("clubId"));
        var isSnapshot = data.GetBoolean("isSnapshot") ?? false;
        // Skipping the lookup for a snapshot keeps the shared record from being overwritten.
        // Fallbacks that Get applies to a stored instance do not matter here, since its settings
        // are cleared below.
        var instance = (isSnapshot ? null : instanceModel?.Get(matchId, clubId)) ?? new TacticSettingsInstanceVO();
        instance.match = matchModel.GetById(matchId);
        instance.club = clubModel.GetById(clubId);
        instance.isSnapShot = isSnapshot;
        // Cleared before "settings" is looked for, so data without it empties a refilled record
        // instead of leaving old choices.
        instance.settings.Clear();
        if (data.GetData("settings") is not { } settings)
        {
            return instance;
        }

        foreach (var key in settings.Keys)
        {
            var setting = tacticSettingModel.GetById(key);
            // With three options the indexes 0 to 2 resolve, while -1 or 3 is skipped and the
            // setting gets no entry.
            if (setting?.id is not null && settings.GetInt(key) is { } index && index >= 0 && index < setting.options.Count)
            {
                instance.settings[setting.id] = setting.options[index];
            }
        }

        return instance;
    }

    /// <summary>
    /// Writes only the map of setting ids to indexes, without match, club or snapshot flag; a null
    /// instance gives an empty result.
    /// </summary>
    public BackendData? Serialize(TacticSettingsInstanceVO? instance)
    {
        var result = new RequestData();
        foreach (var (id, option) in instance?.settings ?? [])
        {
            // Both an unknown setting and an option no longer in its list end up as -1 and are
            // left out.
            var index = tacticSettingModel.GetById(id)?.options.IndexOf(option) ?? -1;
            if (index >= 0)
            {
                result.AddNumber(id.ToString(), index);
            }
        }

        return result;
    }
}
