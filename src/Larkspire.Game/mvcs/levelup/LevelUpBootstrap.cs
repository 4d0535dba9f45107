using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.levelup.config;

namespace com.quorvane.larkspire.mvcs.levelup;

/// <summary>The level-up checks' context view: the checks run while its object exists.</summary>
public class LevelUpBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new LevelUpContext(this);
    }
}
