/*
 * Turns a stored letter into the document the client reads, which InboxModule uses both for its
 * list reply and for the push of a new letter. Record builds the letter and calls Entity for the
 * sender and for each entity, and both wrap ids through Oid.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>The one writer of the letter document in the client's keys, for replies and pushes alike.</summary>
public static class LetterWire
{
    public static RequestData Record(LetterRecord letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        var entities = new RequestData();
        // Each entity goes under its own Key, while the sender's Key is never written because the
        // sender has a fixed field.
        foreach (var entity in letter.Entities)
            entities.AddObject(entity.Key, Entity(entity));
        var data = new RequestData()
            .AddObject("_id", Oid(letter.Id))
            .AddObject("sender", Entity(letter.Sender))
            .AddString("letterType", letter.LetterType)
            .AddNumber("sendDate", letter.SendDate)
            .AddBoolean("read", letter.Read)
            .AddObject("entities", entities)
            .AddObject("keyValuePairs", BackendJson.Parse(letter.KeyValuePairs));
        // A null body or headline leaves its key out altogether; an empty text is still sent.
        if (letter.CustomBody is { } body)
            data.AddString("customBody", body);
        if (letter.CustomHeadline is { } headline)
            data.AddString("customHeadline", headline);
        return data;
    }

    public static RequestData Entity(LetterEntityRecord entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var data = new RequestData();
        // An entity without an id, such as the board as sender, carries only its type and subtype,
        // plus a name if set.
        if (entity.EntityId is { } id)
        {
            // Catalogue names travel as text; the client reads both forms.
            if (ObjectIdGenerator.IsObjectId(id))
                data.AddObject("entityId", Oid(id));
            else
                data.AddString("entityId", id);
        }
        if (entity.EntityName is { } name)
            data.AddString("entityName", name);
        return data.AddString("entityType", entity.EntityType).AddString("entitySubType", entity.EntitySubType);
    }

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);
}
