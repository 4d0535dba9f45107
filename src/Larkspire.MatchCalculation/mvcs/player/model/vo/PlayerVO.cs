using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.player.model.vo;

/// <summary>
/// A manager's account: the six balances, name, revenue, segments, consent and the time stamps other features
/// read. The balances are the backend's; the device shows them and never sends one back.
/// </summary>
public class PlayerVO : BaseVO
{
    private const long DayMs = 86_400_000;

    public string? achievements;

    /// <summary>The club budget.</summary>
    public long currency1;

    /// <summary>Coins, bought with real money.</summary>
    public long currency2;

    /// <summary>Manager experience.</summary>
    public long currency3;

    /// <summary>Manager points.</summary>
    public long currency4;

    /// <summary>VIP points; they decay from <see cref="currency5UpdateTimesamp"/> on.</summary>
    public long currency5;

    public long? currency5UpdateTimesamp;

    public long currency6;

    /// <summary>How many account records with balances were read into this account; a provisional credit counts on it.</summary>
    public int balanceRecords;

    public string? displayName;

    public Location location = new();

    /// <summary>Money spent in the store; above 0 means a paying user.</summary>
    public float revenue;

    public bool showAppRating;

    public long creationTimeInMilliseconds;

    /// <summary>Filled by the friends step of the start-up.</summary>
    public List<PlayerVO>? friends;

    /// <summary>Day number (Unix ms / one day) of the last friendly match started.</summary>
    public long? lastFriendlyMatch;

    /// <summary>When the last trainings camp was booked, in Unix milliseconds; none before the first.</summary>
    public long? lastTrainingsCamp;

    public DSGVOStateVO dsgvoState = new();

    public string? currentRegistrationId;

    public long sessionCountTotal;

    public FacebookData facebookData = new();

    /// <summary>The address the backend holds for the account; none or empty when unknown.</summary>
    public string? email;

    /// <summary>The backend already holds the install-attribution data of the account.</summary>
    public bool hasConversionData = true;

    public Dictionary<string, string> segments = [];

    public long standardMoney
    {
        get => currency1;
        set => currency1 = value;
    }

    public long premiumMoney
    {
        get => currency2;
        set => currency2 = value;
    }

    public long xp
    {
        get => currency3;
        set => currency3 = value;
    }

    public long mp
    {
        get => currency4;
        set => currency4 = value;
    }

    public bool isPayingUser => revenue > 0;

    public bool isFacebookUser => !string.IsNullOrEmpty(facebookData?.id);

    public string? NotificationName =>
        facebookData is { id.Length: > 0, first_name.Length: > 0 } ? facebookData.first_name : displayName;

    public bool PlayedFriendlyMatchToday => lastFriendlyMatch is { } day && day >= GameTimer.Now / DayMs;
}
