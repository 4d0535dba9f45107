using System.Globalization;

namespace Larkspire.LocalBackend.Tests.Leagues;

/// <summary>"League" documents for tests: short ladders whose entry step keeps the 14 clubs the tutorial league needs.</summary>
public static class TestLadders
{
    /// <summary>One step of <paramref name="clubs"/> clubs on the first slots, nobody moving.</summary>
    public static string Single(int clubs, int minNpcs = 0) =>
        "{" + Step("1", 1, clubs, Enumerable.Range(0, 2 * clubs - 2), null, null, 0, 0, minNpcs) + "}";

    /// <summary>
    /// Step 1 on top and step 2 below it, four clubs each on every fourth slot, over the entry step 3 of 14 clubs on
    /// slots 0 to 25; one club moves between neighbouring steps each way. Fits a season of nine days of three hours.
    /// </summary>
    public static string Three(int entryMinNpcs = 0) => "{"
        + Step("1", 1, 4, Enumerable.Range(0, 6).Select(day => 4 * day), null, 2, 0, 1, 0) + ","
        + Step("2", 2, 4, Enumerable.Range(0, 6).Select(day => 4 * day + 1), 1, 3, 1, 1, 0) + ","
        + Step("3", 3, 14, Enumerable.Range(0, 26), 2, null, 1, 0, entryMinNpcs) + "}";

    private static string Step(string key, int step, int clubs, IEnumerable<int> slots, int? next, int? previous, int promotions, int relegations, int minNpcs)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"\"{key}\":{{\"step\":{step},\"matchSlots\":[{string.Join(",", slots)}],\"competitorsCount\":{clubs},\"promotions\":{promotions},\"relegations\":{relegations},\"minNpcs\":{minNpcs}");
        if (next is { } up)
            text += string.Create(CultureInfo.InvariantCulture, $",\"nextStep\":{up}");
        if (previous is { } down)
            text += string.Create(CultureInfo.InvariantCulture, $",\"previousStep\":{down}");
        return text + "}";
    }
}
