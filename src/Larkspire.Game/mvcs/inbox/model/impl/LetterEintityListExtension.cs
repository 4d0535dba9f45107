using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.inbox.model.impl;

/// <summary>Collects the letter entities whose records still have to be loaded.</summary>
public static class LetterEintityListExtension
{
    /// <summary>
    /// Appends <paramref name="entity"/> when it has no record, when <paramref name="force"/> is set, when its record was
    /// never filled, or when the record is older than <paramref name="maxAge"/> milliseconds (a positive age only).
    /// The age is computed in 32-bit floats, as the record's time stamp is one.
    /// </summary>
    public static void AddIfNeeded(this List<LetterEntityVO> entities, LetterEntityVO entity, long maxAge, bool force)
    {
        ArgumentNullException.ThrowIfNull(entities);
        ArgumentNullException.ThrowIfNull(entity);
        if (entity.entity is null || force)
        {
            entities.Add(entity);
            return;
        }

        if (entity.entity is not BaseVO record)
        {
            return;
        }

        if (record.updateTimeStamp is not { } stamp)
        {
            entities.Add(entity);
            return;
        }

        if (maxAge <= 0)
        {
            return;
        }

        if ((float)GameTimer.Now - stamp > (float)maxAge)
        {
            entities.Add(entity);
        }
    }
}
