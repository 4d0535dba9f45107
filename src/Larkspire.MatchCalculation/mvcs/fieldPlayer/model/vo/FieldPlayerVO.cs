using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>
/// One football player: of the own squad, of another club, a former player or a transfer candidate. Records are
/// shared by reference, so a change is seen by every holder at once.
/// </summary>
public class FieldPlayerVO : BaseVO
{
    public const int MAX_FRESHNES = 9;
    public const int MAX_FORM = 9;
    public const int MAX_MORAL = 9;
    public const int MAX_CONTRACT_DURATION = 5;
    public const int MAX_SKILL_LEVEL = 99;

    /// <summary>Seasons before <see cref="maxAge"/> in which a player counts as about to retire.</summary>
    public const int RETIRE_INTERVAL = 2;

    public const int MIN_MORAL_FOR_CONTRACT_EXTENSION = 3;
    public const int MIN_TRANSFER_MARKET_STRENGTH = 60;
    public const int MIN_FRESHNES_TO_PLAY = 4;

    /// <summary>The account that owns the player's club; null for computer-run clubs.</summary>
    public PlayerVO? player;

    public ClubVO? club;

    /// <summary>The club whose youth academy produced the player.</summary>
    public ObjectId? youthPlayerClubId;

    public long joinedClubAsYouthPlayerTimestamp;

    public string firstName = string.Empty;

    public string lastName = string.Empty;

    public string countryCode = string.Empty;

    /// <summary>Whole age in game years, recomputed from the birth time on every decoding.</summary>
    public int age;

    public int maxAge;

    public float potential;

    public PotentialStarsVO? potentialStars;

    /// <summary>Freshness, 0 to <see cref="MAX_FRESHNES"/>.</summary>
    public float freshnes;

    public float form;

    public float moral;

    public long? onTransferListTimeStamp;

    public long? onTransferListEndTimeStamp;

    public long? onTransferListCooldownTimeStamp;

    /// <summary>The price the owner asks while the player is listed.</summary>
    public long? claimedMarketValue;

    public bool isSellable;

    /// <summary>A nameless stand-in that fills an empty lineup slot; never set by decoding.</summary>
    public bool isAnonymous;

    /// <summary>The player's strength at each position.</summary>
    public Dictionary<FieldPlayerPosition, byte>? positionValues;

    public long marketValue;

    public int salary;

    public int contractDuration;

    public int contractRemainingDuration;

    public List<CardVO>? receivedCards;

    public InjuryVO? injury;

    /// <summary>Set by the training feature, not by decoding.</summary>
    public TrainingInstanceVO? trainingInstance;

    /// <summary>Seed of the player's looks, his tiring in a match and his potential-star range.</summary>
    public int randomSeed;

    /// <summary>The avatar generator version the looks were made for.</summary>
    public string characterVersion = "1.18.0";

    public ObjectId? realmId;

    public ObjectId? countryId;

    /// <summary>Strength points added by the current form.</summary>
    public int formBoost;

    public float strength;

    /// <summary>Strength plus the progress towards the next point.</summary>
    public double strengthProgress;

    /// <summary>Progress within the current strength tier, 0 to 1.</summary>
    public float strengthLevelProgress;

    /// <summary>While above 0 the player cannot be listed, sold or offered for loan.</summary>
    public int transferLockdown;

    public List<FieldPlayerSkillVo>? skillSlots;

    /// <summary>How many of the first skill slots are unlocked.</summary>
    public int activeSkillSlots;

    public int experiencePoints;

    public FieldPlayerBoostVO? strengthBoost;

    public FieldPlayerBoostVO? experienceBoost;

    public FieldPlayerBoostVO? playstyleModifier;

    public FieldPlayerVanityVo? haircut;

    public FieldPlayerVanityVo? beard;

    public FieldPlayerVanityVo? tattoo;

    public FieldPlayerVanityVo? look;

    public bool wontExtendCurrentContract;

    public bool isInContractExtensionConsideration;

    public bool hasManagerActionDebuffMorale;

    /// <summary>Unix ms on the game clock; 0 when not sent.</summary>
    public long birthTime;

    /// <summary>The position filled in a lineup; set by the lineup features.</summary>
    public FieldPlayerPosition position;

    public FieldPlayerPosition bestPosition;

    /// <summary>Set-piece role in the lineup; set by the lineup features.</summary>
    public FieldPlayerRole? role;

    public bool isSold;

    public bool providedToLoan;

    /// <summary>Offered to other clubs for a loan.</summary>
    public bool inLoanProcess;

    /// <summary>With <see cref="formerClubId"/> equal to his club: a player back from loan.</summary>
    public bool wasLoaned;

    public bool hasManagerActionContractExtension;

    public List<ObjectId> clubHistory = [];

    public ObjectId? formerPlayerId;

    public ObjectId? formerClubId;

    public ReasonToLeave reasonToLeave;

    public long leftTimestamp;

    public long entryTimestamp;

    public FieldPlayerOriginDataVO? originData;

    public RolePromiseVO? rolePromise;

    public FieldPlayerPlayStyle playStyle;

    public long transferFee;

    public string name => firstName + " " + lastName;

    public bool isInjured => injury is not null && GameTimer.Now < injury.endTime;

    public bool IsInjured => isInjured;

    public float fullStrength => strength + formBoost;

    public bool IsFresh => freshnes >= MIN_FRESHNES_TO_PLAY;

    /// <summary>A red or yellow-red card; a yellow card alone does not count.</summary>
    public bool HasCards => receivedCards?.Exists(card => card?.cardType is CardTypes.red or CardTypes.yellowRed) == true;

    public bool CanPlay => IsFresh && !HasCards && !IsInjured;

    public bool HasHairCut => IsWorn(haircut);

    public bool HasBeard => IsWorn(beard);

    public bool HasTattoo => IsWorn(tattoo);

    public bool HasLook => IsWorn(look);

    /// <summary>A shallow copy: lists, maps and sub-records stay shared with this record.</summary>
    public FieldPlayerVO Clone() => (FieldPlayerVO)MemberwiseClone();

    public override string ToString() => "[FieldPlayerVO: name=" + name + ", id=" + id?.ToString() + "]";

    private static bool IsWorn(FieldPlayerVanityVo? slot) => slot?.item is { isNone: false };
}
