using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.youthAcademy.model.vo;

/// <summary>One perk of the club's current set; applied to at most one candidate until it ends.</summary>
public class AcademyPerkVO : BaseVO
{
    public enum AcademyPerkId
    {
        perk_not_found = 0,
        perk_scout = 1,
        perk_training_offensive = 2,
        perk_training_midfield = 3,
        perk_training_defensive = 4,
        perk_talk = 5,
    }

    public ClubVO? club;
    public AcademyPerkId perkId;

    /// <summary>0 silver, 1 gold, 2 black.</summary>
    public int rarity;
    public int increase;
    public long createdTimeStamp;
    public YouthPlayerVO? youthPlayer;
    public long endTimeStamp;
    public long duration;
    public bool premium;
    public long? unlockedUntil;
}
