using com.quorvane.larkspire.mvcs.main.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.main;

/// <summary>The main scene's context view: it starts the main context when its object starts.</summary>
public class MainBootstrap : ContextView
{
    protected override void Start()
    {
        base.Start();
        Context = new MainContext(this);
    }
}
