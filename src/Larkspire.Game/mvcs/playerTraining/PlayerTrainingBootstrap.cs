using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.playerTraining.config;

namespace com.quorvane.larkspire.mvcs.playerTraining;

/// <summary>The training screen's context view: it makes the training context when the screen starts.</summary>
public class PlayerTrainingBootstrap : MenuContextView
{
    protected override void Start()
    {
        Context = new PlayerTrainingContext(this);
        base.Start();
    }
}
