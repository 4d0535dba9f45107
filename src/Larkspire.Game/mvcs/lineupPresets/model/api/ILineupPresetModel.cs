using com.quorvane.larkspire.mvcs.lineupPresets.model.vo;

namespace com.quorvane.larkspire.mvcs.lineupPresets.model.api;

/// <summary>The lineup presets of the open lineup screen, by index.</summary>
public interface ILineupPresetModel
{
    int Count { get; }

    LineupPresetVO? LoadById(int id);

    void SaveById(int id, LineupPresetVO preset);

    void SetData(LineupPresetVO[] data);
}
