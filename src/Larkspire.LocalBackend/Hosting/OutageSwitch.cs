namespace Larkspire.LocalBackend.Hosting;

/// <summary>While on, the backend behaves as if it were down: connections are dropped and none is admitted.</summary>
internal sealed class OutageSwitch
{
    private volatile bool active;

    public bool Active
    {
        get => active;
        set => active = value;
    }
}
