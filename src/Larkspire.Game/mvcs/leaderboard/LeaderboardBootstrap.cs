using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.leaderboard.config;
using com.quorvane.larkspire.mvcs.leaderboard.view;

namespace com.quorvane.larkspire.mvcs.leaderboard;

/// <summary>The leaderboard screen; a link's context data names the tab it opens at.</summary>
public class LeaderboardBootstrap : MenuContextView
{
    public List<LeaderBoardToggleTypeMapping> toggleMapping = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new LeaderboardContext(this);
        GetComponent<ContextDataReciever>()?.SetDataCallback(OnContextDataReceived);
    }

    /// <summary>Turns on exactly the tab of the given type.</summary>
    public void OnContextDataReceived(object? data)
    {
        if (data is null || toggleMapping is null)
        {
            return;
        }

        foreach (var mapping in toggleMapping)
        {
            if (mapping.toggle is not { } toggle)
            {
                continue;
            }

            var on = Equals(data, mapping.type);
            toggle.StartsActive = on;
            toggle.Set(on, true);
        }
    }
}
