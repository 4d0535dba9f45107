/*
 * Converts object ids between the client type and their wire object, passing null through as null
 * in both directions. Reading accepts two key names, writing uses one.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>Object ids on the wire: {"$oid": "&lt;24 hex digits&gt;"}; "_oid" is read in place of "$oid".</summary>
public class ObjectIdDeserializer : IDeserializer<BackendData, ObjectId>
{
    public const string OidKey = "$oid";
    public const string LegacyOidKey = "_oid";

    public ObjectId? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // "$oid" wins when both keys are present; "_oid" is looked up when "$oid" is missing.
        var key = data.ContainsKey(OidKey) ? OidKey : LegacyOidKey;
        return ObjectId.FromString(data.GetString(key));
    }

    public BackendData? Serialize(ObjectId? obj)
    {
        if (obj == null)
        {
            return null;
        }

        return new RequestData().AddString(OidKey, obj.ToString());
    }
}
