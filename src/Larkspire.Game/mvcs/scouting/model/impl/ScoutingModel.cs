/*
 * Keeps the current scouting list and one slot record, and joins runs to list entries by their
 * player. Add gives each entry the same Slots object, so a change to the slots shows through all
 * of them. Runs match by the identity of the player object, not by id, so a run must carry the
 * same FieldPlayerVO instance as the entry.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.vo;

namespace com.quorvane.larkspire.mvcs.scouting.model.impl;

/// <summary>
/// Holds the latest list and the slot record. The slot record is never emptied: a run of a player the renewed list
/// no longer holds keeps its slot until it ends.
/// </summary>
public class ScoutingModel : IScoutingModel
{
    public ScoutingSlotsVO Slots { get; } = new();

    public ScoutingVO? Current { get; set; }

    public void Add(ScoutingVO scouting)
    {
        ArgumentNullException.ThrowIfNull(scouting);
        Slots.maxAvailableSlots = scouting.slotCount;
        foreach (var entry in scouting.scoutings)
        {
            entry.slots = Slots;
        }

        // A later list still updates the slot count and is linked, but it does not replace
        // Current; for that Current has to be assigned.
        Current ??= scouting;
    }

    public void RemoveFieldPlayerById(ScoutingVO? scouting, ObjectId? fieldplayerId)
    {
        if (scouting is null)
        {
            return;
        }

        // The matches are copied first because the loop removes from the list they are read from.
        var removed = scouting.scoutings.Where(entry => entry.fieldPlayer?.id == fieldplayerId).ToList();
        foreach (var entry in removed)
        {
            scouting.scoutings.Remove(entry);
            if (entry.instance is { } run)
            {
                Slots.scoutings.Remove(run);
            }
        }
    }

    public void AddScoutingInsanceToScouting(ScoutingVO? scouting, FieldPlayerScoutingInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (scouting is null)
        {
            return;
        }

        var entries = scouting.scoutings.Where(entry => entry.fieldPlayer is not null && ReferenceEquals(entry.fieldPlayer, instance.fieldPlayer)).ToList();
        foreach (var entry in entries)
        {
            entry.instance = instance;
            // Removing before adding leaves one run per player, even when the player is listed
            // twice or had an earlier run. If no entry matches, the slots stay untouched.
            Slots.scoutings.RemoveAll(run => ReferenceEquals(run.fieldPlayer, instance.fieldPlayer));
            Slots.scoutings.Add(instance);
        }
    }

    public void AddScoutingBaseLevel(ScoutingVO? scouting, int scoutingLevel)
    {
        if (scouting is null)
        {
            return;
        }

        foreach (var entry in scouting.scoutings)
        {
            entry.baseScoutingLevel = scoutingLevel;
        }
    }

    public void StartScouting(FieldPlayerScoutingInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (Current is null)
        {
            return;
        }

        foreach (var entry in Current.scoutings.Where(entry => entry.fieldPlayer is not null && ReferenceEquals(entry.fieldPlayer, instance.fieldPlayer)))
        {
            // This adds and does not replace: interest 2 with a run of level 3 becomes 5, and a
            // second call for the same run makes it 8.
            entry.interestLevel += instance.level;
        }
    }
}
