using com.quorvane.larkspire.app;

namespace Larkspire.Game.Tests.app;

/// <summary>A feature screen's bootstrap: the base creation step, then its own context.</summary>
public sealed class TestScreenBootstrap : MenuContextView
{
    public Journal Journal { get; set; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        Context = new TestMenuContext(this, Journal);
    }
}
