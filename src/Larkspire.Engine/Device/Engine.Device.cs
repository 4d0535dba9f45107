namespace Larkspire.Engine;

public sealed partial class Engine
{
    /// <summary>The gyroscope stand-in.</summary>
    public Gyroscope Gyroscope { get; } = new();

    /// <summary>How often the game asked to vibrate; the desktop does not vibrate.</summary>
    public int VibrationCount { get; private set; }

    /// <summary>Raised on every vibration request, for tests and an optional screen shake.</summary>
    public event Action? Vibrated;

    public void Vibrate()
    {
        CheckThread();
        VibrationCount++;
        RunGuarded(Vibrated, "A vibration listener failed");
    }
}
