/*
 * Declares an id-keyed store of records; GetById, GetRandom and the null-tolerant parameters let
 * callers pass ids or records that may be missing.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.common.model.api;

public interface IModel<T> where T : BaseVO, new()
{
    void Add(T? vo);

    void Add(List<T>? vos);

    void Remove(T? vo);

    void RemoveAll();

    bool ContainsId(ObjectId? id);

    T? GetById(ObjectId? id);

    T? GetRandom();

    T? GetRandom(SeededRandom rng);

    List<T> GetAll();
}
