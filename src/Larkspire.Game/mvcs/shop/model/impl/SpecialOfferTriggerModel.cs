/*
 * Decides whether an offer's triggers are met by testing its configurations against the stored
 * event records. For each configuration, AreTriggersValid looks for a record of the same kind
 * whose data match and whose window contains the current time. That window comes from the record's
 * own time or from the current season's match slots.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.shop.model.api;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.shop.model.impl;

/// <summary>The special-offer trigger events by id, and whether an offer not seen yet may show.</summary>
public class SpecialOfferTriggerModel : BaseModel<SpecialOfferTriggerVO>, ISpecialOfferTriggerModel
{
    public const string INVALID_SLOTS_WARNING = "Special offer configuration is invalid (season slots)";

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    public bool AreTriggersValid(IEnumerable<SpecialOfferTriggerConfiguration>? configurations)
    {
        var records = Records.ToList();
        // Different configurations may be met by different records or by the same one.
        return (configurations ?? []).All(configuration =>
        {
            var now = GameTimer.Now;
            return records.Any(record => record.trigger == configuration.type && IsConditionValid(configuration, record) && IsInWindow(configuration, record, now));
        });
    }

    // Values of different kinds (a number and a text) are never equal.
    private static bool IsConditionValid(SpecialOfferTriggerConfiguration configuration, SpecialOfferTriggerVO record)
    {
        if (configuration.condition is not { Count: > 0 } condition)
        {
            return true;
        }

        // Further keys in the data are ignored, and a record without data fails. Equals also
        // compares the boxed type, so an int 5 does not match a long 5.
        return record.data is { } data && condition.All(entry => data.TryGetValue(entry.Key, out var value) && Equals(value, entry.Value));
    }

    private bool IsInWindow(SpecialOfferTriggerConfiguration configuration, SpecialOfferTriggerVO record, long now)
    {
        long start;
        long end;
        // When both forms are fully set, the offsets win over the season slots.
        if (configuration is { visibleAfterMin: { } min, visibleAfterMax: { } max })
        {
            (start, end) = (record.when + min, record.when + max);
        }
        else if (configuration is { visibleFromSeasonSlot: { } from, visibleMaxToSeasonSlot: { } to } && seasonModel.Current is { } season)
        {
            var slots = season.matchSlots ?? [];
            if (from < 0 || to < 0 || from >= slots.Count || to >= slots.Count)
            {
                GameLog.Warning(INVALID_SLOTS_WARNING);
                return false;
            }

            (start, end) = (slots[from], slots[to]);
        }
        else
        {
            return false;
        }

        // The end is exclusive: an event at 1,000 with offsets 0 and 500 counts from 1,000 to
        // 1,499.
        return start <= now && now < end;
    }
}
