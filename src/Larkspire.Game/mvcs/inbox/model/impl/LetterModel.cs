using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util.letter;

namespace com.quorvane.larkspire.mvcs.inbox.model.impl;

/// <summary>
/// The inbox list and the current system message beside the identity map of letters. Each letter about a
/// negotiation is also kept in the negotiation's own list, newest first, so its newest letter is known.
/// </summary>
public class LetterModel : BaseModel<LetterVO>, ILetterModel
{
    public List<LetterVO>? inbox { get; set; }

    public SystemMessageVO? systemMessage { get; set; }

    public override void Add(LetterVO? vo)
    {
        inbox ??= [];
        if (vo is not null && !inbox.Contains(vo))
        {
            inbox.Add(vo);
            LinkToNegotiation(vo);
        }

        base.Add(vo);
    }

    public void SetInbox(List<LetterVO>? letters)
    {
        inbox ??= [];
        inbox.Clear();
        if (letters is null)
        {
            return;
        }

        foreach (var letter in letters)
        {
            Add(letter);
        }
    }

    public List<LetterEntityVO>? GetEntitiesByType(LetterVO? letter, EntityType entityType, bool includeSender, bool includeAvailable, long maxUpdatedAge)
    {
        var entities = new List<LetterEntityVO>();
        if (letter?.entities is null)
        {
            return entities;
        }

        try
        {
            foreach (var entry in letter.entities.Values)
            {
                if (entry is not null && entry.entityType == entityType)
                {
                    entities.AddIfNeeded(entry, maxUpdatedAge, includeAvailable);
                }
            }

            if (includeSender && letter.sender is { entity: not null } sender && sender.entityType == entityType)
            {
                entities.AddIfNeeded(sender, maxUpdatedAge, includeAvailable);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The loaders treat a table that cannot be walked as a letter whose entities cannot be read.
            return null;
        }

        return entities;
    }

    private static void LinkToNegotiation(LetterVO letter)
    {
        if (LetterUtil.GetEntityByType<NegotiationVO>(letter, EntityType.Negotiation) is not { } negotiation
            || negotiation.letters.Contains(letter))
        {
            return;
        }

        negotiation.letters.Add(letter);
        // A stable sort: letters sent at the same time keep their arrival order.
        var ordered = negotiation.letters.OrderByDescending(each => each.sendDate).ToList();
        negotiation.letters.Clear();
        negotiation.letters.AddRange(ordered);
    }
}
