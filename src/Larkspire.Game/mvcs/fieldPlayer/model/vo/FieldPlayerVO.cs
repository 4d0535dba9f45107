using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>A field player; its further fields come with the field player feature.</summary>
public class FieldPlayerVO : BaseVO
{
    public string? name;

    /// <summary>The club the player plays for.</summary>
    public ClubVO? club;

    public string firstName = string.Empty;

    public string lastName = string.Empty;

    /// <summary>Whole age in game years.</summary>
    public int age;

    /// <summary>The player's birth in Unix ms on the game clock; 0 when not sent.</summary>
    public long birthTime;

    /// <summary>Skill experience points.</summary>
    public int experiencePoints;

    /// <summary>Freshness, 0 to 9.</summary>
    public float freshnes;

    public float form;

    /// <summary>Seed of the player's looks and of his tiring in a match; negative means none.</summary>
    public int randomSeed;

    public FieldPlayerVanityVo? haircut;

    public FieldPlayerVanityVo? beard;

    public FieldPlayerVanityVo? tattoo;

    public FieldPlayerVanityVo? look;

    /// <summary>The position he plays in a match, set when he comes on.</summary>
    public FieldPlayerPosition position;
    public float strength;
    public float potential;
    public FieldPlayerPosition bestPosition;
    public List<FieldPlayerSkillVo> skillSlots = [];
    public int activeSkillSlots;
    public FieldPlayerBoostVO? experienceBoost;
    public FieldPlayerBoostVO? strengthBoost;
    public FieldPlayerBoostVO? playstyleModifier;

    /// <summary>A nameless stand-in that fills an empty slot of a snapshot lineup.</summary>
    public bool isAnonymous;

    /// <summary>The player's strength at each position.</summary>
    public Dictionary<FieldPlayerPosition, byte>? positionValues;

    /// <summary>Strength points added by the current form.</summary>
    public int formBoost;
}
