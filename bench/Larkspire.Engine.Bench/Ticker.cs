using System.Numerics;

namespace Larkspire.Engine.Bench;

/// <summary>A behaviour with an update hook that does a little work each frame, as a screen's animation would.</summary>
internal sealed class Ticker : Behaviour
{
    public float Elapsed { get; private set; }

    protected override void Update()
    {
        Elapsed += EngineTime.DeltaTime;
        Transform.LocalPosition = new Vector3(MathF.Sin(Elapsed), 0f, 0f);
    }
}
