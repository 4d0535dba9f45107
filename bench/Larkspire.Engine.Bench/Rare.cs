namespace Larkspire.Engine.Bench;

/// <summary>A behaviour with few live instances, as a manager or a per-screen singleton has.</summary>
internal sealed class Rare : Behaviour
{
}
