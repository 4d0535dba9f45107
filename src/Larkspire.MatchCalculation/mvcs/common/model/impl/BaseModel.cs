using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.common.model.impl;

/// <summary>
/// The identity map of one entity kind: one object per id, filled in place on every load so that every
/// reference sees the new state. Objects only looked up by id are placeholders until filled.
/// </summary>
public class BaseModel<T> : IModel<T> where T : BaseVO, new()
{
    private readonly Dictionary<ObjectId, T> _idDict = [];

    public virtual void Add(T? vo)
    {
        if (vo?.id is not { } id)
        {
            return;
        }
        _idDict.TryAdd(id, vo);
    }

    public virtual void Add(List<T>? vos)
    {
        if (vos == null)
        {
            return;
        }
        foreach (var vo in vos)
        {
            Add(vo);
        }
    }

    public virtual void Remove(T? vo)
    {
        if (vo?.id is not { } id)
        {
            return;
        }
        _idDict.Remove(id);
    }

    public virtual void RemoveAll() => _idDict.Clear();

    public bool ContainsId(ObjectId? id) => id is not null && _idDict.ContainsKey(id);

    public virtual T? GetById(ObjectId? id)
    {
        if (id is null)
        {
            return null;
        }
        if (_idDict.TryGetValue(id, out var stored))
        {
            return stored;
        }
        var placeholder = new T { id = id };
        _idDict.Add(id, placeholder);
        return placeholder;
    }

    public virtual T? GetRandom() => _idDict.Count == 0 ? null : GetRandom(new SeededRandom());

    public virtual T? GetRandom(SeededRandom rng)
    {
        if (_idDict.Count == 0)
        {
            return null;
        }
        return _idDict.Values.ElementAt(rng.Next(0, _idDict.Count));
    }

    /// <summary>Every record held, placeholders included, in the store's order.</summary>
    protected IEnumerable<T> Records => _idDict.Values;

    public virtual List<T> GetAll()
    {
        // Sized once: every match calculation asks for the whole sequence catalogue.
        var all = new List<T>(_idDict.Count);
        foreach (var vo in _idDict.Values)
        {
            if (vo.updateTimeStamp.HasValue)
            {
                all.Add(vo);
            }
        }
        return all;
    }
}
