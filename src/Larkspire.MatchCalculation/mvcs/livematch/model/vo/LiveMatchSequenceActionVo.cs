using System.Numerics;

namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>One action of a sequence figure.</summary>
public class LiveMatchSequenceActionVo
{
    public SequenceActionType actionType;

    /// <summary>In seconds.</summary>
    public float duration;

    public Vector2 targetPosition;
    public bool assistMade;
}
