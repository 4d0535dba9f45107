using com.quorvane.larkspire.mvcs.building.model.vo;

namespace com.quorvane.larkspire.mvcs.building.util;

public static class BuildingListExtension
{
    /// <summary>The level with the smallest display level, the first one on ties; null for no levels.</summary>
    public static BuildingVO? First(List<BuildingVO>? levels)
    {
        BuildingVO? first = null;
        foreach (var level in levels ?? [])
        {
            if (first is null || level.displayLevel < first.displayLevel)
            {
                first = level;
            }
        }

        return first;
    }
}
