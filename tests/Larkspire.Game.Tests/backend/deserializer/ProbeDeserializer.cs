/*
 * Makes the protected static helpers of BaseDeserializer callable from tests, one thin method per
 * overload. Those helpers write their result into a ref argument, so each wrapper with a current
 * parameter passes that parameter by ref and returns it afterwards. A test can then compare the
 * returned value with the one it passed in to see whether the helper replaced it.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.backend.deserializer;

/// <summary>Opens the protected reading rules to the tests, as a feature's deserializer would use them.</summary>
internal sealed class ProbeDeserializer : BaseDeserializer
{
    /// <summary>
    /// The ref points at this method's own copy of current, so the caller's variable stays as it
    /// was and only the return value shows the outcome.
    /// </summary>
    public static int ReadInt(BackendData data, string key, int current)
    {
        DeserializeValue(data.GetInt(key), ref current);
        return current;
    }

    public static long ReadLong(BackendData data, string key, long current)
    {
        DeserializeValue(data.GetLong(key), ref current);
        return current;
    }

    public static bool ReadBool(BackendData data, string key, bool current)
    {
        DeserializeValue(data.GetBoolean(key), ref current);
        return current;
    }

    public static float ReadFloat(BackendData data, string key, float current)
    {
        DeserializeValue(data.GetFloat(key), ref current);
        return current;
    }

    public static string? ReadTextValue(BackendData data, string key, string? current)
    {
        DeserializeValue(data.GetString(key), ref current);
        return current;
    }

    /// <summary>
    /// The copy of current still refers to the caller's list, so comparing instances tells whether
    /// the list was replaced.
    /// </summary>
    public static List<string> ReadTextList(BackendData data, string key, List<string> current)
    {
        DeserializeValue(data.GetStringList(key), ref current);
        return current;
    }

    /// <summary>
    /// Hands over the data and the key, unlike ReadTextValue, which looks the text up first and so
    /// reaches a different overload.
    /// </summary>
    public static string? ReadTextByKey(BackendData data, string key, string? current)
    {
        DeserializeValue(data, key, ref current);
        return current;
    }

    public static Color? ReadColour(BackendData data, string key, Color? current)
    {
        DeserializeValue(data, key, ref current);
        return current;
    }

    public static ProbeEnum ReadEnum(BackendData data, string key, ProbeEnum current)
    {
        DeserializeEnum(data, key, ref current);
        return current;
    }

    /// <summary>
    /// Takes no current value, so there is no earlier one to keep.
    /// </summary>
    public static ProbeEnum ReadEnumOrZero(BackendData data, string key) => DeserializeEnum<ProbeEnum>(data, key);

    public static ProbeEnum ReadEnumName(string? name, ProbeEnum current)
    {
        DeserializeEnum(name, ref current);
        return current;
    }

    public static ProbeEnum Parse(int value) => ParseEnum<ProbeEnum>(value);

    public static List<BackendData?> Unfiltered(BackendData data, string key) => GetUnfilteredGSDataList(data, key);
}
