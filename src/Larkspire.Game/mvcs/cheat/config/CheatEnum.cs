#if DEBUG
namespace com.quorvane.larkspire.mvcs.cheat.config;

/// <summary>The backend's cheat codes; the member's name is what is sent.</summary>
public enum CheatEnum
{
    Coins = 0,
    Budget = 1,
    ResetDatabase = 2,
    ResetFriendlyMatch = 3,
    ResetTutorial = 4,
    FinishTutorial = 5,
    UnlockTactics = 6,
    JumpToSeasonEnd = 7,
    ManagerXP = 8,
    ManagerMP = 9,
    AddRelationships = 10,
    AddYouthPlayer = 11,
    GodMode = 12,
    GetDailyEvent = 13,
    GiveAlmostStarPlayer = 14,
    GiveCloseToStarPlayer = 15,
    ResetAllSpecialOffers = 16,
    VIPPoints = 17,
    ActivateAllSkills = 18,
    ResetAccount = 19,
    GiveRandomInjury = 20,
    DeleteRandomInjury = 21,
    SendLevelDownLetter = 22,
    SendVIPStatusLostLetter = 23,
}
#endif
