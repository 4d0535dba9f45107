namespace Larkspire.Engine;

/// <summary>
/// The 32 layers by name ("Default" is 0, "UI" is 5) and masks of them. Layers 8 to 15 are kept for stages
/// that render in isolation; they are named "Stage0" to "Stage7" until named otherwise.
/// </summary>
public static class LayerMask
{
    public const int LayerCount = 32;
    public const int DefaultLayer = 0;
    public const int UiLayer = 5;
    public const int FirstStageLayer = 8;
    public const int StageLayerCount = 8;

    private static readonly Lock Gate = new();
    private static readonly string[] Names = DefaultNames();

    public static string LayerToName(int layer)
    {
        if ((uint)layer >= LayerCount)
        {
            return string.Empty;
        }

        lock (Gate)
        {
            return Names[layer];
        }
    }

    /// <summary>The layer of that name, or −1.</summary>
    public static int NameToLayer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            return name.Length == 0 ? -1 : Array.IndexOf(Names, name);
        }
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Names a layer for the whole process; an empty name leaves it unnamed.</summary>
    public static void SetLayerName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, LayerCount);
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            Names[layer] = name;
        }
    }

    private static string[] DefaultNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, string.Empty);
        names[DefaultLayer] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[UiLayer] = "UI";
        for (var i = 0; i < StageLayerCount; i++)
        {
            names[FirstStageLayer + i] = "Stage" + i;
        }

        return names;
    }
}
