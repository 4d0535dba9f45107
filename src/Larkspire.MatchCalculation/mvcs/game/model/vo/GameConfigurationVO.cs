namespace com.quorvane.larkspire.mvcs.game.model.vo;

/// <summary>
/// The game-wide switches and balancing values of the backend property "game", each under its own name. A key the
/// backend leaves out keeps the default here. Fields marked carried are kept but not acted on.
/// </summary>
public class GameConfigurationVO
{
    public const int DEFAULT_ACADEMY_REROLL_COSTS = 3;
    public const string DEFAULT_SHARE_LINK = "https://larkspire.link/invite";

    /// <summary>Added to the league prize money of the budget.</summary>
    public int leaguePrizeBaseBonus;

    /// <summary>Divisor of configured durations; 1 is normal speed.</summary>
    public int gameSpeed;

    /// <summary>Carried.</summary>
    public int skipTrainingCosts;

    /// <summary>Carried.</summary>
    public int skipScoutingCosts;

    /// <summary>Price of a youth academy re-roll; the reader turns a 0 into <see cref="DEFAULT_ACADEMY_REROLL_COSTS"/>.</summary>
    public int academyRerollCosts;

    /// <summary>Milliseconds before a match at which its local notification is due.</summary>
    public long liveMatchNotificationOffset;

    /// <summary>Probability with which the budget forecast is sent to the backend.</summary>
    public float sendBudgetForecastToServerChance;

    /// <summary>Coins paid back for a booster-pack item that cannot be stacked; set by the inventory, never read from "game".</summary>
    public int unstackableItemRefund;

    /// <summary>Direct transfers allowed per season.</summary>
    public int maxDirectTransfers = 3;

    /// <summary>Base link of shared invitations.</summary>
    public string shareLink = DEFAULT_SHARE_LINK;

    /// <summary>Whether the privacy consent screen is shown.</summary>
    public bool displayDSGVOScreen;

    /// <summary>Adverts are shown only to accounts older than this many days.</summary>
    public long daysWithoutAdsForNPUs = 30;

    /// <summary>Switches the booster pack screens to their world cup presentation.</summary>
    public bool worldCupModeOn;

    /// <summary>Carried.</summary>
    public float budgetCoinsExchangeRate = 0.0001f;

    /// <summary>Ids of the asset packs preloaded during the start-up.</summary>
    public List<string>? assetPackPreloads;

    /// <summary>Milliseconds between two reports of the localisation usage; 0 or less switches them off.</summary>
    public long collectLocalizationUsageFrequency;

    /// <summary>Probability with which a client collects localisation usage.</summary>
    public float collectLocalizationUsageProbability;

    /// <summary>Carried.</summary>
    public float smartlookProbability;

    /// <summary>Carried.</summary>
    public int smartlookSessionIndexToStartRecording;

    /// <summary>Carried.</summary>
    public int smartlookNumberOfSessions;

    /// <summary>Carried.</summary>
    public bool smartlookRecordPostMandatoryTutorialSession;

    /// <summary>The VIP levels; none when the backend sends none.</summary>
    public VipConfigurationVO? vipConfig;
}
