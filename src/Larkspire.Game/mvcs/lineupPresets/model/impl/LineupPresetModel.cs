using com.quorvane.larkspire.mvcs.lineupPresets.model.api;
using com.quorvane.larkspire.mvcs.lineupPresets.model.vo;

namespace com.quorvane.larkspire.mvcs.lineupPresets.model.impl;

/// <summary>The lineup presets of the open lineup screen; an index outside the array reads none and stores nothing.</summary>
public class LineupPresetModel : ILineupPresetModel
{
    private LineupPresetVO[]? _data;

    public int Count => _data?.Length ?? 0;

    public LineupPresetVO? LoadById(int id) => _data is not null && id >= 0 && id < _data.Length ? _data[id] : null;

    public void SaveById(int id, LineupPresetVO preset)
    {
        if (_data is not null && id >= 0 && id < _data.Length)
        {
            _data[id] = preset;
        }
    }

    public void SetData(LineupPresetVO[] data) => _data = data;
}
