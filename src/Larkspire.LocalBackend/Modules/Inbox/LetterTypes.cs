/*
 * Names the letter types as constants: the chosen one is kept in LetterRecord.LetterType and sent
 * unchanged as "letterType", and the inbox and letter claims compare stored letters against such
 * names.
 */
namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>The letter types the backend writes, by their wire names.</summary>
public static class LetterTypes
{
    public const string Welcome = "Welcome";
    public const string ShopToRemoveAds = "ShopToRemoveAds";
    public const string ClubReactivated = "ClubReactivated";
    public const string Consolation = "Consolation";
    public const string ActionReward = "ActionReward";
    public const string FieldPlayerLevelDown = "FieldPlayerLevelDown";
    public const string VipStatusLost = "VipStatusLost";
    public const string DailyEvent = "DailyEvent";
}
