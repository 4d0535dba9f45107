using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.login;

/// <summary>Turns the login stadium's camera slowly around the centre spot, so the backdrop lives.</summary>
public class StadiumCameraOrbit : Behaviour
{
    public float degreesPerSecond = 4f;

    public float radius = 40f;

    public float height = 12f;

    private float angle;

    protected override void Update()
    {
        angle += degreesPerSecond * EngineTime.DeltaTime;
        var radians = angle * MathF.PI / 180f;
        Transform.LocalPosition = new Vector3(MathF.Sin(radians) * radius, height, -MathF.Cos(radians) * radius);
        Transform.LookAt(Vector3.Zero);
    }
}
