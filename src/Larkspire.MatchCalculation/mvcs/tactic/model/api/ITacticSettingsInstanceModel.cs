using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.tactic.model.api;

/// <summary>The clubs' chosen tactic options, by match and club; options the preparation no longer carries fall back.</summary>
public interface ITacticSettingsInstanceModel
{
    /// <summary>The pair's instance after the preparation check at the game clock's now; none when absent.</summary>
    TacticSettingsInstanceVO? Get(ObjectId? matchId, ObjectId? clubId);

    /// <summary>Stores the instance under its key unless one is stored there already.</summary>
    void Add(TacticSettingsInstanceVO? vo);

    void SetOption(TacticSettingsInstanceVO instance, TacticSettingVO setting, TacticOptionVO option);

    /// <summary>Replaces every option the preparation does not fulfil at <paramref name="now"/> by its setting's default.</summary>
    void CalculateClupPreparationEffects(TacticSettingsInstanceVO? tacticSettingsInstance, ClubPreparationInstanceVO? clubPreparationInstance, long now);
}
