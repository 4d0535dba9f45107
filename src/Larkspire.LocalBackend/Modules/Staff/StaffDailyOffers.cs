namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>
/// Finds a daily offer the device may have shown: generated for the local midnight of the account's zone when the
/// backend knows it, else for the midnight of every offset the device could be in.
/// </summary>
public static class StaffDailyOffers
{
    /// <summary>
    /// The offer of that short code (and tier, when the device names one) of a run whose window holds now. Several days
    /// of the sweep may give the code: the one whose name is the name the device showed wins, else the first.
    /// </summary>
    public static StaffOfferRecord? Find(StaffCatalogue catalogue, string? timeZoneId, string shortCode, string? tier, long nowMs, string? shownName = null)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(shortCode);
        var last = StaffOfferGenerator.LastCandidate(catalogue, shortCode);
        if (last < 0)
            return null;
        var names = StaffNames.OfferNames;
        (long Midnight, int Index)? first = null;
        foreach (var midnight in Midnights(timeZoneId, nowMs))
        {
            if (midnight > nowMs || nowMs >= midnight + StaffOfferGenerator.Day)
                continue;
            var index = StaffOfferGenerator.IndexOf(catalogue, names, midnight, shortCode, tier, shownName, last, out var named);
            if (index < 0)
                continue;
            if (named)
                return StaffOfferGenerator.Generate(catalogue, names, midnight)[index];
            first ??= (midnight, index);
        }
        return first is { } found ? StaffOfferGenerator.Generate(catalogue, names, found.Midnight)[found.Index] : null;
    }

    private static IEnumerable<long> Midnights(string? timeZoneId, long nowMs)
    {
        if (timeZoneId is { Length: > 0 } && TimeZoneInfo.TryFindSystemTimeZoneById(timeZoneId, out var zone))
            return [StaffOfferGenerator.LocalMidnight(nowMs, zone)];
        var midnights = new long[StaffModule.Offsets.Count];
        for (var i = 0; i < midnights.Length; i++)
            midnights[i] = StaffOfferGenerator.MidnightAtOffset(nowMs, StaffModule.Offsets[i]);
        // Offsets 24 hours apart give one midnight twice: trying it again costs less than sorting the sweep.
        return midnights;
    }
}
