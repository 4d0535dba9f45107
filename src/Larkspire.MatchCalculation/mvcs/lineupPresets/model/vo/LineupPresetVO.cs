using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.lineupPresets.model.vo;

/// <summary>A stored lineup by player and formation ids; its further members come with the presets feature.</summary>
public class LineupPresetVO : BaseVO
{
    /// <summary>Per slot the player's id, null for an empty slot.</summary>
    public string?[] slotIds = [];

    /// <summary>Per bench place the player's id, null for an empty place.</summary>
    public string?[] benchIds = [];

    public string? formationId;
}
