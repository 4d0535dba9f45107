using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>A scripted pitch sequence of the catalogue.</summary>
public class LiveMatchSequenceVO : BaseVO
{
    public List<LiveMatchSequenceParticipantInfoVO> participantsList = [];

    /// <summary>Pitch coordinates, as fractions of the pitch.</summary>
    public Vector2 ballStartPos;

    /// <summary>In seconds.</summary>
    public float sequenceDuration;

    /// <summary>The kind of event the sequence illustrates.</summary>
    public MatchEventType suitingEventType;

    // The tactics the sequence fits.
    public ClubTacticOptionName sideTactic;
    public ClubTacticOptionName passingTactic;
    public ClubTacticOptionName offenseTactic;
    public ClubTacticOptionName defenseTactic;
}
