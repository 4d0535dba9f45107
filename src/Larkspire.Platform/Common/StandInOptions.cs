namespace Larkspire.Platform.Common;

/// <summary>What the stand-ins need from the host: the data folder, the main-thread queue, the frame count and the device clock.</summary>
public sealed class StandInOptions
{
    public required string DataFolder { get; init; }

    public required IMainThreadQueue Queue { get; init; }

    public required Func<long> Frame { get; init; }

    /// <summary>The device clock (UTC) and the device time zone (its local zone).</summary>
    public required TimeProvider Clock { get; init; }

    public required IPromptDriver PromptDriver { get; init; }

    public StandInSwitches? Switches { get; init; }

    /// <summary>No window: nothing is drawn and no outside program is started.</summary>
    public bool Headless { get; init; }
}
