#if DEBUG
using com.quorvane.larkspire.mvcs.analytics.controller;
using com.quorvane.larkspire.mvcs.cheat.config;
using com.quorvane.larkspire.mvcs.cheat.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.quality.service.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.vip.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Store;

namespace com.quorvane.larkspire.mvcs.cheat;

/// <summary>
/// The developer options, compiled into debug builds only. Each works through the game scene's context; without
/// one every option does nothing. The cheat and quality services are kept once found.
/// </summary>
public sealed class DeveloperOptions
{
    public const string GodModeText = "GOD MODE ON, YOU DIRTY CHEATER";

    /// <summary>The options in their order, as the panel lists them.</summary>
    public static readonly IReadOnlyList<DeveloperOption> Options =
    [
        new("CheatCoins", "Give 1000 Coins", "Resources", o => o.Cheat(CheatEnum.Coins)),
        new("CheatBudget", "Give 10M Budget", "Resources", o => o.Cheat(CheatEnum.Budget)),
        new("CheatManagerXP", "Give 1 Manager XP", "Resources", o => o.Cheat(CheatEnum.ManagerXP)),
        new("CheatVIPPoints", "Give 5 VIP Points", "Resources", o => o.Cheat(CheatEnum.VIPPoints)),
        new("CheatManagerSP", "Give 1 Manager MP", "Resources", o => o.Cheat(CheatEnum.ManagerMP)),
        new("ResetDatabase", "Reset Database", "Admin", o => o.Cheat(CheatEnum.ResetDatabase), AsksFirst: true),
        new("JumpToSeasonEnd", "Jump to Season End", "Admin", o => o.Cheat(CheatEnum.JumpToSeasonEnd)),
        new("ResetAccount", "Reset Account", "Admin", o => o.Cheat(CheatEnum.ResetAccount), AsksFirst: true),
        new("CheatAddRelationships", "Create relationships", "Field Players", o => o.Cheat(CheatEnum.AddRelationships)),
        new("AddYouthPlayer", "Add youth player", "Field Players", o => o.Cheat(CheatEnum.AddYouthPlayer)),
        new("GiveAlmostStarPlayer", "Almost Star Player", "Field Players", o => o.Cheat(CheatEnum.GiveAlmostStarPlayer)),
        new("GiveCloseToStarPlayer", "Close to a Star Player", "Field Players", o => o.Cheat(CheatEnum.GiveCloseToStarPlayer)),
        new("CheatActivateAllSkills", "Activate all skills", "Field Players", o => o.Cheat(CheatEnum.ActivateAllSkills)),
        new("GiveRandomInjury", "Give random injury", "Field Players", o => o.Cheat(CheatEnum.GiveRandomInjury)),
        new("SendLevelDownLetter", "Send Level Down Letter", "Field Players", o => o.Cheat(CheatEnum.SendLevelDownLetter)),
        new("GiveRemoveInjury", "Remove random injury", "Field Players", o => o.Cheat(CheatEnum.DeleteRandomInjury)),
        new("ResetTutorial", "Reset Tutorial", "Tutorial", o => o.Cheat(CheatEnum.ResetTutorial)),
        new("ForceContextTutorialOn", "Toggle context tutorial always show on entering a context", "Tutorial", o => o.FlipSign(DebugSwitches.ContextTutorialOn)),
        new("ToggleTutorialFastMode", "Toggle tutorial fast mode", "Tutorial", o => o.FlipSign(DebugSwitches.TutorialFastMode)),
        new("ForceContextTutorialOff", "Toggle context tutorial always OFF", "Tutorial", o => o.FlipSign(DebugSwitches.ContextTutorialOff)),
        new("FinishTutorial", "Finish Tutorial", "Tutorial", o => o.Cheat(CheatEnum.FinishTutorial)),
        new("UnlimitedFriendlies", "Unlimited Friendlies", "Cheats", o => o.FlipSign(DebugSwitches.UnlimitedFriendlies)),
        new("UnlockTactics", "Unlock Tactics", "Cheats", o => o.Cheat(CheatEnum.UnlockTactics)),
        new("SpecialOfferAlwaysAvailable", "Toggle Special Offer always available", "Cheats", o => o.FlipZeroOne(DebugSwitches.SpecialOfferOn)),
        new("SeasonSummaryAlwaysAvailable", "Toggle Season Summary always available", "Cheats", o => o.FlipZeroOne(DebugSwitches.SeasonSummaryOn)),
        new("TrainingCampAlwaysAvailable", "Toggle Training camp always available", "Cheats", o => o.FlipZeroOne(DebugSwitches.TrainingCampOn)),
        new("GodMode", "God mode", "Cheats", o => o.GodMode()),
        new("ResetAllSpecialOffers", "Reset all special offers", "Cheats", o => o.Cheat(CheatEnum.ResetAllSpecialOffers)),
        new("GetDailyEvent", "Trigger Daily Event", "Cheats", o => o.Cheat(CheatEnum.GetDailyEvent)),
        new("FPLevelUp", "FP Level UP", "Overlays", o => o.FieldPlayerLevelUp(possibleStar: false, star: false)),
        new("PollOverlay", "Poll", "Overlays", o => o.PollOverlay()),
        new("FPPossibleStarUp", "FP Potential Star", "Overlays", o => o.FieldPlayerLevelUp(possibleStar: true, star: false)),
        new("FPIsAStarUp", "FP Is A Star", "Overlays", o => o.FieldPlayerLevelUp(possibleStar: true, star: true)),
        new("ManagerLevelUP", "Manager Level UP", "Overlays", o => o.ManagerLevelUp()),
        new("TrainingsCamp", "TrainingsCamp", "Overlays", o => o.TrainingsCamp()),
        new("DailyLogin", "Daily Login", "Overlays", o => o.DailyLogin()),
        new("NamePlayer", "Name Player", "Overlays", o => o.NamePlayer()),
        new("MeasuringQuality", "Measuring", "Quality", o => o.ForceQuality(QualityLevel.Measuring)),
        new("UnknownQuality", "Unknown", "Quality", o => o.ForceQuality(QualityLevel.Unknown)),
        new("LowQuality", "Low", null, o => o.ForceQuality(QualityLevel.Low)),
        new("MediumQuality", "Medium", "Quality", o => o.ForceQuality(QualityLevel.Medium)),
        new("HighQuality", "High", "Quality", o => o.ForceQuality(QualityLevel.High)),
        new("RateUsDialog", "Rate Us", "Dialogs", o => o.RateUsDialog()),
        new("VipMenu", "VIP", "Menus", o => o.VipMenu()),
        new("PurgeAllCache", "Purge cache", "Tools", o => o.PurgeAllCache(), AsksFirst: true),
        new("SendVIPStatusLostLetter", null, "Inbox", o => o.Cheat(CheatEnum.SendVIPStatusLostLetter)),
        new("DeleteLocalPreferences", "Delete local preferences", "Tools", o => o.DeleteLocalPreferences(), AsksFirst: true),
    ];

    private static readonly string[] DeviceKeys = [CheckDeviceIdCommand.STORED_DEVICE_ID, CheckDeviceIdCommand.REPORTED_DEVICE_ID];

    private readonly Func<Context?> findContext;
    private ICheatService? cheatService;
    private IQualityManagerService? qualityManagerService;

    public DeveloperOptions()
        : this(() => EngineObject.FindObjectOfType<GameBootstrap>()?.Context)
    {
    }

    /// <param name="findContext">Finds the game scene's context; null while there is none.</param>
    public DeveloperOptions(Func<Context?> findContext) => this.findContext = findContext;

    public void Cheat(CheatEnum cheat) => CheatService()?.SendCheat(cheat);

    /// <summary>The cheat, then the local data cache emptied whatever the backend answers, then the message.</summary>
    public void GodMode()
    {
        if (CheatService() is not { } service)
            return;
        service.SendCheat(CheatEnum.GodMode);
        service.PurgeCache();
        UiMessageFactory.ShowDefaultInfoMessage(GodModeText, null, null);
    }

    public void FlipSign(string key)
    {
        if (findContext() is not null)
            DebugSwitches.FlipSign(LocalPreferences.Store, key);
    }

    public void FlipZeroOne(string key)
    {
        if (findContext() is not null)
            DebugSwitches.FlipZeroOne(LocalPreferences.Store, key);
    }

    public void ForceQuality(QualityLevel level)
    {
        qualityManagerService ??= Find<IQualityManagerService>();
        qualityManagerService?.ForceQualityLevel(level);
    }

    public void RateUsDialog()
    {
        if (Find<ValidateUserRatingSignal>() is not { } signal)
            return;
        DebugSwitches.FlipSign(LocalPreferences.Store, DebugSwitches.CanShowRatingDialog);
        signal.Dispatch();
    }

    public void VipMenu() => Find<SwitchMenuSignal>()?.Dispatch(new ContentChangeData
    {
        prefab = Resources.Load<SceneObject>(VipTemplate.Path),
        name = "Menu",
        addToStack = false,
        isBlocking = false,
    });

    /// <summary>The own squad's first player from strength 70 to 80; an empty squad shows nothing.</summary>
    public void FieldPlayerLevelUp(bool possibleStar, bool star)
    {
        if (Find<ISquadModel>()?.MySquad?.fieldPlayers is not [var player, ..])
            return;
        Overlay(new FieldPlayerLevelUpOverlayParameter
        {
            OverlayDataVO = new FieldPlayerLevelUpVO { fieldPlayer = player, lastStrength = 70, newStrength = 80, couldBeAStar = possibleStar, isAStar = star },
        });
    }

    public void TrainingsCamp() => Overlay(new TrainingCampOverlayParameter
    {
        OverlayDataVO = new TrainingsCampVO { trainingsCampId = "TestTrainingCampId", stars = 3, moral = 1, freshnes = 1, form = 2, currency1 = 0, currency2 = 200 },
    });

    public void DailyLogin() => Overlay(new DailyLoginOverlayParameter
    {
        OverlayDataVO = new DailyLoginBonusInstanceVO
        {
            streak = 5,
            lastLoginDay = 203,
            lastRewardCollectedDay = 202,
            nextReward = new DailyLoginBonusPotVO { type = DailyLoginBonusPotRewardType.Currency2, reward = new RewardVO { currency2 = 100 } },
            updateTimeStamp = GameTimer.Now,
        },
    });

    public void ManagerLevelUp() => Overlay(new ManagerLevelUpOverlayParameter { OverlayDataVO = new ManagerLevelUpVO { oldLevel = 19, newLevel = 20 } });

    public void PollOverlay() => Overlay(new PollOverlayParameters
    {
        OverlayDataVO = new PollVO { name = PollVO.PURCHASE_FAILED_NAME, product = null, reason = PurchaseFailureReason.UserCancelled, stageLocas = [.. PollVO.PurchaseFailedStages] },
    });

    public void NamePlayer()
    {
        if (Find<IPlayerModel>()?.MyPlayer is { } player)
            Overlay(new NameInputOverlayParameter { OverlayDataVO = player });
    }

    /// <summary>Every local preference but the device's ids, the local data cache and the downloaded asset bundles.</summary>
    public void PurgeAllCache()
    {
        if (CheatService() is not { } service)
            return;
        DeletePreferences();
        service.PurgeCache();
        Engine.Current.Bundles.ClearBundleCache();
    }

    public void DeleteLocalPreferences()
    {
        if (findContext() is null)
            return;
        GameLog.Message("The local preferences are deleted.");
        DeletePreferences();
    }

    // The device's remembered ids stay, so the next start does not report a device change that never happened.
    private static void DeletePreferences()
    {
        var store = LocalPreferences.Store;
        var kept = DeviceKeys.Where(store.HasKey).Select(key => (key, store.GetString(key))).ToList();
        store.DeleteAll();
        foreach (var (key, value) in kept)
            store.SetString(key, value);
    }

    private void Overlay(IOverlayParameter parameter) => Find<OpenOverlaySignal>()?.Dispatch(parameter);

    private ICheatService? CheatService() => cheatService ??= Find<ICheatService>();

    private T? Find<T>()
        where T : class
    {
        if (findContext() is not { } context)
            return null;
        try
        {
            return context.injectionBinder.GetInstance<T>();
        }
        catch (InjectionException)
        {
            return null;
        }
    }
}
#endif
