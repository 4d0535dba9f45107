using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

/// <summary>A club's preparation: the running or last preparation and the current level of every ability.</summary>
public class ClubPreparationInstanceVO : BaseVO
{
    private const float DefaultEffectLevel = 50f;

    public ClubVO? club;
    public ClubPreparationVO? preparation;

    /// <summary>Preparations the club has used.</summary>
    public int slotCount;

    public long startTime;
    public long endTime;

    /// <summary>No preparation is running.</summary>
    public bool isFinished;

    public Dictionary<ClubPreparationOption, ClubPreparationOptionVO>? effects;

    /// <summary>Coins that finishing before the end time costs.</summary>
    public int prematureFinishCost;

    /// <summary>The time, in ms, in which a level loses <see cref="fallOffValue"/>.</summary>
    public long fallOffInterval;

    public float fallOffValue;

    /// <summary>A new map of all seven abilities to one shared level record at 50, stamped now.</summary>
    public static Dictionary<ClubPreparationOption, ClubPreparationOptionVO> DefaultEffects
    {
        get
        {
            var level = new ClubPreparationOptionVO
            {
                value = DefaultEffectLevel,
                min = DefaultEffectLevel,
                updateTimestamp = GameTimer.Now,
            };
            return Enum.GetValues<ClubPreparationOption>().ToDictionary(option => option, _ => level);
        }
    }
}
