using System.Numerics;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One figure of a pitch sequence.</summary>
public class LiveMatchSequenceParticipantInfoVO
{
    public Vector2 startPostion;

    /// <summary>The figure belongs to the side that performs.</summary>
    public bool isHomeTeamPlayer;

    public List<LiveMatchSequenceActionVo> actionList = [];
}
