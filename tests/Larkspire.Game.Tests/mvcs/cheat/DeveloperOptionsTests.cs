#if DEBUG
using com.quorvane.larkspire.mvcs.cheat;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.cheat;

/// <summary>The developer options as the panel reads them, and their silence without a game context.</summary>
public sealed class DeveloperOptionsTests
{
    private static readonly (string Operation, string? Name, string? Category)[] Expected =
    [
        ("CheatCoins", "Give 1000 Coins", "Resources"),
        ("CheatBudget", "Give 10M Budget", "Resources"),
        ("CheatManagerXP", "Give 1 Manager XP", "Resources"),
        ("CheatVIPPoints", "Give 5 VIP Points", "Resources"),
        ("CheatManagerSP", "Give 1 Manager MP", "Resources"),
        ("ResetDatabase", "Reset Database", "Admin"),
        ("JumpToSeasonEnd", "Jump to Season End", "Admin"),
        ("ResetAccount", "Reset Account", "Admin"),
        ("CheatAddRelationships", "Create relationships", "Field Players"),
        ("AddYouthPlayer", "Add youth player", "Field Players"),
        ("GiveAlmostStarPlayer", "Almost Star Player", "Field Players"),
        ("GiveCloseToStarPlayer", "Close to a Star Player", "Field Players"),
        ("CheatActivateAllSkills", "Activate all skills", "Field Players"),
        ("GiveRandomInjury", "Give random injury", "Field Players"),
        ("SendLevelDownLetter", "Send Level Down Letter", "Field Players"),
        ("GiveRemoveInjury", "Remove random injury", "Field Players"),
        ("ResetTutorial", "Reset Tutorial", "Tutorial"),
        ("ForceContextTutorialOn", "Toggle context tutorial always show on entering a context", "Tutorial"),
        ("ToggleTutorialFastMode", "Toggle tutorial fast mode", "Tutorial"),
        ("ForceContextTutorialOff", "Toggle context tutorial always OFF", "Tutorial"),
        ("FinishTutorial", "Finish Tutorial", "Tutorial"),
        ("UnlimitedFriendlies", "Unlimited Friendlies", "Cheats"),
        ("UnlockTactics", "Unlock Tactics", "Cheats"),
        ("SpecialOfferAlwaysAvailable", "Toggle Special Offer always available", "Cheats"),
        ("SeasonSummaryAlwaysAvailable", "Toggle Season Summary always available", "Cheats"),
        ("TrainingCampAlwaysAvailable", "Toggle Training camp always available", "Cheats"),
        ("GodMode", "God mode", "Cheats"),
        ("ResetAllSpecialOffers", "Reset all special offers", "Cheats"),
        ("GetDailyEvent", "Trigger Daily Event", "Cheats"),
        ("FPLevelUp", "FP Level UP", "Overlays"),
        ("PollOverlay", "Poll", "Overlays"),
        ("FPPossibleStarUp", "FP Potential Star", "Overlays"),
        ("FPIsAStarUp", "FP Is A Star", "Overlays"),
        ("ManagerLevelUP", "Manager Level UP", "Overlays"),
        ("TrainingsCamp", "TrainingsCamp", "Overlays"),
        ("DailyLogin", "Daily Login", "Overlays"),
        ("NamePlayer", "Name Player", "Overlays"),
        ("MeasuringQuality", "Measuring", "Quality"),
        ("UnknownQuality", "Unknown", "Quality"),
        ("LowQuality", "Low", null),
        ("MediumQuality", "Medium", "Quality"),
        ("HighQuality", "High", "Quality"),
        ("RateUsDialog", "Rate Us", "Dialogs"),
        ("VipMenu", "VIP", "Menus"),
        ("PurgeAllCache", "Purge cache", "Tools"),
        ("SendVIPStatusLostLetter", null, "Inbox"),
        ("DeleteLocalPreferences", "Delete local preferences", "Tools"),
    ];

    [Fact]
    public void TheOptionsCarryTheirOperationNameAndCategoryInOrder() =>
        Assert.Equal(Expected, DeveloperOptions.Options.Select(option => (option.Operation, option.DisplayName, option.Category)).ToArray());

    [Fact]
    public void TheResetsAndDeletionsAskFirst() =>
        Assert.Equal(["ResetDatabase", "ResetAccount", "PurgeAllCache", "DeleteLocalPreferences"],
            DeveloperOptions.Options.Where(option => option.AsksFirst).Select(option => option.Operation));

    [Fact]
    public void WithoutAGameContextEveryOptionDoesNothing()
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var store = LocalPreferences.For(engine.Engine);
        store.SetString("kept", "yes");
        var options = new DeveloperOptions(() => null);

        foreach (var option in DeveloperOptions.Options)
            option.Run(options);

        Assert.Equal(1, store.Count);
        Assert.Equal("yes", store.GetString("kept"));
    }
}
#endif
