using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineupPresets.model.config;

/// <summary>The lineup screen opened: fill the presets from the device's cache.</summary>
public class InitializeLineupPresetSignal : Signal
{
}
