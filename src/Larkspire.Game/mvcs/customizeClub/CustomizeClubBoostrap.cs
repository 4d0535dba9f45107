using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.config.customizeClub;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>The club customisation overlay's context view: it starts the overlay's context when it is made.</summary>
public class CustomizeClubBoostrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new CustomizeClubContext(this);
    }
}
