namespace com.quorvane.larkspire.mvcs.inbox.model.vo;

/// <summary>Well-known keys of a letter's entities; the key text is the member name.</summary>
public enum EntityKeys
{
    myPlayer = 0,
    myClub = 1,
    otherClub = 2,
    fieldPlayer = 3,
    negotiation = 4,
    fanBonus = 5,
    daysWithoutAdsForNPUs = 6,
    player = 7,
    fieldPlayer1 = 8,
    fieldPlayer2 = 9,
    stayedFieldPlayer = 10,
    leftFieldPlayer = 11,
}
