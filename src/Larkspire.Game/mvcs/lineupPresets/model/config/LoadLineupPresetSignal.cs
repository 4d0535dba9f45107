using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineupPresets.model.config;

/// <summary>Put the preset of this index into the own lineup.</summary>
public class LoadLineupPresetSignal : Signal<int>
{
}
