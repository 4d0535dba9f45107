using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.DeviceStandIns;

public sealed class DeviceStandInTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void VibratingCountsAndTellsListenersAndAFailingListenerIsLogged()
    {
        var log = TestEngine.CollectLog(engine);
        var heard = 0;
        engine.Engine.Vibrated += () => heard++;
        // If this exception got out of Vibrate, the second call below would not be reached.
        // Instead each call logs one, which makes two.
        engine.Engine.Vibrated += () => throw new InvalidOperationException("shake failed");

        Handheld.Vibrate();
        Handheld.Vibrate();

        Assert.Equal((2, 2), (engine.VibrationCount, heard));
        Assert.Equal(2, log.Count(entry => entry.Level == LogLevel.Exception));
    }

    [Fact]
    public void TheGyroscopeRestsUnlessASensorIsFedIn()
    {
        var gyroscope = Handheld.Gyroscope;
        // At rest the device is unturned and still, with gravity one unit straight down.
        Assert.Equal((Quaternion.Identity, Vector3.Zero, new Vector3(0, -1, 0)), (gyroscope.Attitude, gyroscope.RotationRateUnbiased, gyroscope.Gravity));

        var tilted = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        gyroscope.Sensor = new FixedSensor(tilted, new Vector3(0.1f, 0, 0), new Vector3(0, -0.9f, 0.1f));

        Assert.Equal(tilted, gyroscope.Attitude);
        Assert.Equal(new Vector3(0.1f, 0, 0), gyroscope.RotationRateUnbiased);
        // Feeding in a sensor changes the readings but not the reported support, so code that asks
        // SystemInfo first still sees no gyroscope.
        Assert.False(SystemInfo.SupportsGyroscope);
    }

    [Fact]
    public void TheDriverScriptsReachabilityAndShowsTheClipboard()
    {
        // Reachability goes from the driver to the game code, the clipboard text the other way.
        engine.SetReachability(NetworkReachability.NotReachable);
        Application.SetClipboardText("invite code");

        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
        Assert.Equal("invite code", engine.ClipboardText);
    }

    private sealed record FixedSensor(Quaternion Attitude, Vector3 RotationRateUnbiased, Vector3 Gravity) : IMotionSensor;
}
