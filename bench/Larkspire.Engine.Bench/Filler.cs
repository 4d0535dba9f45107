namespace Larkspire.Engine.Bench;

/// <summary>A behaviour without hooks that only fills the scene.</summary>
internal sealed class Filler : Behaviour
{
}
