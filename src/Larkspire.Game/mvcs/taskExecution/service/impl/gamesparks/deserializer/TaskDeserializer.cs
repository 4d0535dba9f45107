/*
 * Turns the backend's job data into a TaskVO by copying one field after another through the
 * inherited helpers. The job's name is read twice, once as text and once as the task type, so a
 * name that matches no type still survives in the name field. Null data gives null, and writing a
 * task back is not supported.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks.deserializer;

/// <summary>Reads a pushed job; a name that is no job type leaves the type at none.</summary>
public class TaskDeserializer : BaseDeserializer, IDeserializer<BackendData, TaskVO>
{
    public TaskVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var task = new TaskVO { id = objectIdSerializer.Deserialize(data.GetData("_id")) };
        DeserializeValue(data.GetLong("executionTime"), ref task.executionTime);
        DeserializeValue(data.GetString("name"), ref task.name);
        DeserializeEnum(data, "name", ref task.type, false);
        // An enum variable can hold a number that matches no declared member, so the value is
        // checked after reading and the type ends as a declared one.
        if (!Enum.IsDefined(task.type))
        {
            task.type = TaskType.none;
        }

        task.data = data.GetData("data");
        DeserializeValue(data.GetString("minVersionString"), ref task.minVersionString);
        DeserializeValue(data.GetLong("minVersion"), ref task.minVersion);
        DeserializeValue(data.GetString("timeZoneId"), ref task.timeZoneId);
        return task;
    }

    public BackendData? Serialize(TaskVO? obj) => throw new NotImplementedException();
}
