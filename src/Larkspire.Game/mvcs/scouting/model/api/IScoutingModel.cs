using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.scouting.model.vo;

namespace com.quorvane.larkspire.mvcs.scouting.model.api;

/// <summary>The realm's current scouting list and the club's one slot record, kept for the run of the app.</summary>
public interface IScoutingModel
{
    ScoutingVO? Current { get; set; }

    /// <summary>Takes the list's slot count and links its entries to the slot record; the list becomes current only when none is.</summary>
    void Add(ScoutingVO scouting);

    /// <summary>Drops the player's entries and their runs; nothing without a list.</summary>
    void RemoveFieldPlayerById(ScoutingVO? scouting, ObjectId? fieldplayerId);

    /// <summary>Attaches the run to the player's entries and keeps it as the player's one run in the slots; nothing without a list.</summary>
    void AddScoutingInsanceToScouting(ScoutingVO? scouting, FieldPlayerScoutingInstanceVO instance);

    /// <summary>Gives every entry of the list the club's scouting base level (it replaces, it does not add); nothing without a list.</summary>
    void AddScoutingBaseLevel(ScoutingVO? scouting, int scoutingLevel);

    /// <summary>Adds a started run's level to the interest in its player on the current list.</summary>
    void StartScouting(FieldPlayerScoutingInstanceVO instance);
}
