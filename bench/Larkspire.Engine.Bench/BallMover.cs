using System.Numerics;

namespace Larkspire.Engine.Bench;

/// <summary>Moves the ball in a figure of eight over the pitch, with its shadow beneath it.</summary>
internal sealed class BallMover : Behaviour
{
    public Transform? Shadow { get; set; }

    protected override void Update()
    {
        var t = EngineTime.Time * 0.3f;
        var ground = new Vector3(MathF.Sin(t) * 40f, 0f, MathF.Sin(2f * t) * 20f);
        Transform.Position = ground + new Vector3(0f, 0.11f + MathF.Abs(MathF.Sin(3f * t)) * 1.5f, 0f);
        if (Shadow is not null)
        {
            Shadow.Position = ground + new Vector3(0f, 0.02f, 0f);
        }
    }
}
