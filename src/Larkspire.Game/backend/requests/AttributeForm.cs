namespace com.quorvane.larkspire.backend.requests;

/// <summary>What an event attribute holds; the wire kind follows from it (text, number or object).</summary>
public enum AttributeForm
{
    /// <summary>An object id as the data object {"$oid": 24 hexadecimal characters}.</summary>
    Id,

    /// <summary>An object id as its bare 24 hexadecimal characters.</summary>
    IdText,

    Text,

    /// <summary>A 64-bit integer.</summary>
    Number,

    /// <summary>The number 1 for true, 0 for false; never a JSON boolean.</summary>
    Flag,

    /// <summary>A data object: a serialized value object or one the sender builds.</summary>
    DataObject,
}
