/*
 * Holds the state of one academy candidate as plain mutable data. YouthPlayerDeserializer fills
 * many of these members by ref, so they have to stay fields: C# does not let a property be passed
 * that way.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.youthAcademy.model.vo;

/// <summary>A candidate of the own club's academy, from his arrival until he is signed, dismissed or leaves.</summary>
public class YouthPlayerVO : BaseVO
{
    public enum AcademyPositionTendency
    {
        POSITION_ATTACK = 0,
        POSITION_DEFENSE = 1,
        POSITION_MIDFIELD = 2,
    }

    public string? firstName;
    public string? lastName;
    public long startTimeStamp;
    public long expiteTimeStamp;
    public long tickDuration;
    public ClubVO? club;
    public int age;
    public long birthTime;
    public AcademyPositionTendency position;
    public float strength;
    public float strengthMin;
    public float strengthMax;
    public float possibleStrength;
    public float possibleStrengthMin;
    public float possibleStrengthMax;
    public int salary;
    /// <summary>
    /// Starts at 3, and a reply without a contract duration leaves that value standing.
    /// </summary>
    public int contractDuration = 3;
    /// <summary>
    /// Recalculated from possibleStrength whenever the candidate is read, so a value set elsewhere
    /// lasts only until then.
    /// </summary>
    public int potentialStars;
    public float experience;
    public int scoutingLevel;
    public AcademyPerkVO? perk;
    public int randomSeed;
}
