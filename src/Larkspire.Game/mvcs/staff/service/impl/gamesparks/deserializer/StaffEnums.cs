using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;

/// <summary>Staff records take an enumeration value by member name or number; anything that is no member reads as nothing.</summary>
internal static class StaffEnums
{
    public static E? Read<E>(BackendData data, string key)
        where E : struct, Enum
    {
        if (data.GetInt(key) is { } number)
        {
            var value = (E)Enum.ToObject(typeof(E), number);
            return Enum.IsDefined(value) ? value : null;
        }

        return data.GetString(key) is { } name && Enum.IsDefined(typeof(E), name) ? Enum.Parse<E>(name) : null;
    }

    public static InvalidDataException Missing(string record, string key) => new($"A {record} record holds no \"{key}\"");
}
