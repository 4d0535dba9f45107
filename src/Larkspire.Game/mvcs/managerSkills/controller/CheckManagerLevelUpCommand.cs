using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>
/// Shows the level-up overlay when the manager's level differs from the one seen at the last check, then stores
/// the level now. The first check of an account only stores it.
/// </summary>
public class CheckManagerLevelUpCommand : Command
{
    public const string LEVEL_KEY = "ManagerLevel";

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    public override void Execute()
    {
        // Before the table is loaded every account stands at level 0: storing that would show a false level-up later.
        if (PlayerModel.MyPlayer is not { id: { } id } player || ManagerSkillsModel.ManagerLevelPropertiesList.Count == 0)
        {
            return;
        }

        var store = LocalPreferences.Store;
        var key = LEVEL_KEY + id.ToString();
        var current = ManagerSkillsModel.GetManagerLevelPropertiesByXP(player.xp).level;
        var stored = store.GetInt(key, current);
        if (stored != current)
        {
            OpenOverlaySignal.Dispatch(new ManagerLevelUpOverlayParameter
            {
                OverlayDataVO = new ManagerLevelUpVO { oldLevel = stored, newLevel = current },
            });
        }

        store.SetInt(key, current);
    }
}
