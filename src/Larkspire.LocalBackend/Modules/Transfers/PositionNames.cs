namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>The member names of the field player positions by their numbers, 0 (none) to 12 (goalkeeper), as the client reads them.</summary>
public static class PositionNames
{
    public static readonly IReadOnlyList<string> ByNumber =
    [
        "none", "striker", "leftWing", "rightWing", "centerAttackingMidfielder", "centerMidfielder", "centerDefensiveMidfielder",
        "leftMidfielder", "rightMidfielder", "leftBack", "rightBack", "centerBack", "goalkeeper",
    ];

    /// <summary>The number of a position name; -1 for a name outside the table.</summary>
    public static int Number(string name)
    {
        for (var number = 0; number < ByNumber.Count; number++)
        {
            if (ByNumber[number] == name)
                return number;
        }
        return -1;
    }

    /// <summary>The name of a position number; none for a number outside the table.</summary>
    public static string Of(int position) => position >= 0 && position < ByNumber.Count ? ByNumber[position] : ByNumber[0];
}
