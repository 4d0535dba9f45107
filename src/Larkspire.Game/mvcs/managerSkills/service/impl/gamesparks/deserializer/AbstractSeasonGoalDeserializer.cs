using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks.deserializer;

/// <summary>
/// The reader and writer of one goal kind's own keys. The goal is the store's object of the record's id, so a
/// goal read again updates the object the screens hold; the keys shared by every kind are the goal reader's.
/// </summary>
public abstract class AbstractSeasonGoalDeserializer<T> : BaseDeserializer, IDeserializer<BackendData, AbstractSeasonGoalVO>
    where T : AbstractSeasonGoalVO, new()
{
    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    public AbstractSeasonGoalVO? Deserialize(BackendData? data)
    {
        if (data is null || GetFromModel(data) is not { } goal)
        {
            return null;
        }

        Read(data, goal);
        return goal;
    }

    public BackendData? Serialize(AbstractSeasonGoalVO? goal)
    {
        var data = new RequestData();
        if (Cast(goal) is { } typed)
        {
            Write(typed, data);
        }

        return data;
    }

    /// <summary>The store's goal of the record's id; a record without id cannot be placed in the store and gives none.</summary>
    public T? GetFromModel(BackendData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (objectIdSerializer.Deserialize(data.GetData("_id")) is not { } id)
        {
            GameLog.Warning("A season goal record without an id is dropped: " + data.GetString("type"));
            return null;
        }

        return ManagerSkillsModel.GetById<T>(id);
    }

    /// <exception cref="InvalidCastException">A goal of another kind.</exception>
    public static T? Cast(AbstractSeasonGoalVO? goal) => goal switch
    {
        null => null,
        T typed => typed,
        _ => throw new InvalidCastException($"A {goal.GetType().Name} is no {typeof(T).Name}"),
    };

    /// <summary>Reads the kind's keys that are present; the others keep their values.</summary>
    protected abstract void Read(BackendData data, T goal);

    /// <summary>Writes every key of the kind, in the record's order.</summary>
    protected abstract void Write(T goal, RequestData data);
}
