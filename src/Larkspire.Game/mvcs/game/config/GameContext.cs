using com.quorvane.larkspire.app;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>
/// The game scene's context. After the login it sees the root's shared bindings and adds its own registry; started
/// on its own it is the run's first context and the run is offline. Its in-game bindings and first checks come with
/// the in-game features.
/// </summary>
public class GameContext : BaseContext
{
    public const int FrameRate = 30;

    public GameContext(IContextView contextView)
        : base(contextView)
    {
    }

    public override void Launch()
    {
        Screen.TargetFrameRate = FrameRate;
        base.Launch();
    }
}
