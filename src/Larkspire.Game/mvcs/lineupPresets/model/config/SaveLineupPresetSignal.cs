using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineupPresets.model.config;

/// <summary>Store the own lineup into the preset of this index.</summary>
public class SaveLineupPresetSignal : Signal<int>
{
}
