namespace Larkspire.Engine.Bench;

/// <summary>An interface the scenes' components implement, for interface queries.</summary>
internal interface IProbe
{
    int Probes { get; }
}
