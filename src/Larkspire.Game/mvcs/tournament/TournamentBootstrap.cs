using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.tournament.config;

namespace com.quorvane.larkspire.mvcs.tournament;

/// <summary>The tournament screen's context view: it makes the screen's context when it is created.</summary>
public class TournamentBootstrap : MenuContextView
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new TournamentContext(this);
    }
}
