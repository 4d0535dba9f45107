/*
 * Keeps the clubs' chosen tactic options in memory and brings them in line with the club's
 * preparation when they are read. Get finds the instance through KeyOf, fetches the preparation
 * and lets CalculateClupPreparationEffects overwrite unmet options in the stored object itself. A
 * replaced option therefore does not come back on its own when the effect recovers. Add and
 * SetOption store without that check.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.util;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tactic.model.impl;

/// <summary>
/// The chosen tactic options by match id text followed by club id text. An option whose preparation effect has
/// fallen below its requirement is replaced by its setting's first option that needs nothing.
/// </summary>
public class TacticSettingsInstanceModel : ITacticSettingsInstanceModel
{
    /// <summary>
    /// Keyed by the joined id from KeyOf, not by an id of the instance.
    /// </summary>
    private readonly Dictionary<ObjectId, TacticSettingsInstanceVO> _data = [];

    [Inject]
    public IClubPreparationInstanceModel clubPreparationInstanceModel { get; set; } = null!;

    [Inject]
    public IModel<TacticSettingVO> tacticSettingModel { get; set; } = null!;

    public TacticSettingsInstanceVO? Get(ObjectId? matchId, ObjectId? clubId)
    {
        if (KeyOf(matchId, clubId) is not { } key || !_data.TryGetValue(key, out var instance))
        {
            return null;
        }

        // If the club has no preparation, the calculation returns early and the stored options
        // come back unchanged.
        CalculateClupPreparationEffects(instance, clubPreparationInstanceModel.Get(clubId), GameTimer.Now);
        return instance;
    }

    public void Add(TacticSettingsInstanceVO? vo)
    {
        if (vo is not null && KeyOf(vo.match?.id, vo.club?.id) is { } key)
        {
            // The first instance stored for a pair stays, so objects already handed out by Get
            // remain current; a later one is dropped silently.
            _data.TryAdd(key, vo);
        }
    }

    public void SetOption(TacticSettingsInstanceVO instance, TacticSettingVO setting, TacticOptionVO option)
    {
        ArgumentNullException.ThrowIfNull(instance);
        ArgumentNullException.ThrowIfNull(setting);
        ArgumentNullException.ThrowIfNull(option);
        instance.settings[setting.id ?? throw new ArgumentException("The setting has no id", nameof(setting))] = option;
    }

    public void CalculateClupPreparationEffects(TacticSettingsInstanceVO? tacticSettingsInstance, ClubPreparationInstanceVO? clubPreparationInstance,
        long now)
    {
        if (tacticSettingsInstance is null || clubPreparationInstance is null)
        {
            return;
        }

        // A copy of the keys: a fallback writes into the map being walked.
        foreach (var settingId in tacticSettingsInstance.settings.Keys.ToList())
        {
            var option = tacticSettingsInstance.settings[settingId];
            // An option that requires 0 still counts as unmet when the preparation has no entry
            // for its effect.
            if (IsFulfilled(option, clubPreparationInstance, now))
            {
                continue;
            }

            // Takes the first match in the setting's option order: with required amounts 20, 0, 0
            // the second option wins. An unknown setting, or one without such an option, keeps its
            // unmet choice.
            var fallback = tacticSettingModel.GetById(settingId)?.options.FirstOrDefault(candidate => candidate.requiredEffectAmount < 1);
            if (fallback is not null)
            {
                tacticSettingsInstance.settings[settingId] = fallback;
            }
        }
    }

    /// <summary>Whether the preparation carries the option's required effect at <paramref name="now"/> at least at its required amount.</summary>
    public static bool IsFulfilled(TacticOptionVO? option, ClubPreparationInstanceVO? preparation, long now) =>
        option is not null && preparation is not null && preparation.effects is { } effects && effects.TryGetValue(option.requiredClubPreparationEffect, out var effect)
        && ClubPreparationUtil.CalculateCurrentValue(preparation, effect, now) >= (float)option.requiredEffectAmount;

    /// <summary>
    /// Match text comes before club text, so swapping the arguments gives a different key. If
    /// either id is missing the key is null, which Get answers with null and Add ignores.
    /// </summary>
    private static ObjectId? KeyOf(ObjectId? matchId, ObjectId? clubId) =>
        matchId is null || clubId is null ? null : ObjectId.FromString(matchId.ToString() + clubId);
}
