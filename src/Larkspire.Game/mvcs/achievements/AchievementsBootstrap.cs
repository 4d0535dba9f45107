using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.achievements.config;

namespace com.quorvane.larkspire.mvcs.achievements;

/// <summary>Starts the achievements screen's context on its template.</summary>
public class AchievementsBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new AchievementsContext(this);
    }
}
