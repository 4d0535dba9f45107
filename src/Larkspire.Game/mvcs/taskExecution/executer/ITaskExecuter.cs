using com.quorvane.larkspire.mvcs.taskExecution.model.vo;

namespace com.quorvane.larkspire.mvcs.taskExecution.executer;

/// <summary>Runs one kind of job; nothing as a result sends no reply.</summary>
public interface ITaskExecuter
{
    object? ExecuteTask(TaskVO task);
}
