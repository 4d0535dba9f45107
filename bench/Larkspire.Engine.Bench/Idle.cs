namespace Larkspire.Engine.Bench;

/// <summary>A behaviour without per-frame hooks that the interface query finds.</summary>
internal sealed class Idle : Behaviour, IProbe
{
    public int Probes => 0;
}
