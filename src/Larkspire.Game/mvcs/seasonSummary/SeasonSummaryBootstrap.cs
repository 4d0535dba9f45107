using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.seasonSummary.config;

namespace com.quorvane.larkspire.mvcs.seasonSummary;

/// <summary>The season summary screen's context view: it makes the screen's context when the engine starts it.</summary>
public class SeasonSummaryBootstrap : MenuContextView
{
    protected override void Start()
    {
        base.Start();
        Context = new SeasonSummaryContext(this);
    }
}
