using com.quorvane.larkspire.mvcs.facebook.controller;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.facebook;

/// <summary>The e-mail step, counting the releases it asks for itself and handing itself to the test.</summary>
public sealed class CountingEmailStep : LoadFacebookPlayerEmailCommand
{
    [Inject]
    public List<CountingEmailStep> made { get; set; } = null!;

    public int Releases { get; private set; }

    public override void Execute()
    {
        made.Add(this);
        base.Execute();
    }

    public override void Release()
    {
        Releases++;
        base.Release();
    }
}
