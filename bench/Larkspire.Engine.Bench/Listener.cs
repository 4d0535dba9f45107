namespace Larkspire.Engine.Bench;

/// <summary>A behaviour with the activation and destruction hooks, so that those calls do their full work.</summary>
internal sealed class Listener : Behaviour
{
    public int Calls { get; private set; }

    protected override void OnCreate() => Calls++;

    protected override void OnEnable() => Calls++;

    protected override void OnDisable() => Calls++;

    protected override void OnDestroy() => Calls++;
}
