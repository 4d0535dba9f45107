namespace Larkspire.LocalBackend.Modules.TrainingsCamps;

/// <summary>Developer mode's switch that opens the camp window for everyone, whatever the match days say.</summary>
public sealed class TrainingsCampSwitchRecord
{
    public bool Open { get; set; }
}
