using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.ManagerProgression;

/// <summary>The rows of the "ManagerLevel" document, ascending by experience from 0.</summary>
public static class ManagerLevelTable
{
    /// <summary>The level and its manager points that the experience has reached.</summary>
    public static (int Level, long Points) Reached(BackendData? document, long experience)
    {
        var reached = (Level: 0, Points: 0L);
        foreach (var row in document?.GetDataList("level") ?? [])
        {
            if ((row.GetLong("xp") ?? 0) > experience)
                break;
            reached = (row.GetInt("level") ?? 0, row.GetLong("mp") ?? 0);
        }

        return reached;
    }

    /// <summary>The first fault of a level table: rows must rise in experience from 0 and hold levels and points.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var rows = document.GetDataList("level") ?? [];
        long previous = -1;
        for (var i = 0; i < rows.Count; i++)
        {
            var key = $"level[{i}]";
            if (rows[i].GetInt("level") is null || rows[i].GetLong("mp") is not { } points || points < 0 || rows[i].GetLong("xp") is not { } xp)
                return (key, "needs a level, an experience and manager points of 0 or more");
            if (i == 0 && xp != 0)
                return (key, "the first level starts at 0 experience");
            if (xp <= previous)
                return (key, "the experience must rise from row to row");
            previous = xp;
        }

        return null;
    }
}
