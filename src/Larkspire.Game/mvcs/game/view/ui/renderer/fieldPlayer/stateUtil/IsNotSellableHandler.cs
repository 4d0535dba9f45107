using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>
/// A player who cannot be sold. While it holds, the handler asks its row again every frame, so the marker goes the
/// frame after the player turns sellable without any other signal.
/// </summary>
public class IsNotSellableHandler : AbstractStateHandler
{
    public const string Key = "is_not_sellable";

    // One observation per handler, reused: rows re-ask every frame and must not allocate for it.
    private readonly Observation observation = new();
    private Observation? running;

    public override string LokyKey => Key;

    /// <summary>The frame of the last ask that found the player unsellable.</summary>
    public int AskedFrame => observation.StartFrame;

    /// <summary>True while an observation runs.</summary>
    public bool Watching => running is not null;

    public static bool IsSellable(FieldPlayerVO? fieldPlayer) => fieldPlayer is { isSellable: true, transferLockdown: < 1 };

    public override bool hasState(FieldPlayerVO? fieldPlayer)
    {
        running = null;
        if (fieldPlayer is null || IsSellable(fieldPlayer))
        {
            return false;
        }

        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        observation.Player = fieldPlayer;
        observation.StartFrame = EngineTime.FrameCount;
        running = observation;
        return true;
    }

    protected override void Update()
    {
        if (running is null || (!IsSellable(running.Player) && EngineTime.FrameCount <= running.StartFrame))
        {
            return;
        }

        running = null;
        stateChanged.Dispatch();
    }

    private sealed class Observation
    {
        public FieldPlayerVO? Player;
        public int StartFrame;
    }
}
