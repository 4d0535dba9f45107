/*
 * Takes one pushed job from lookup to upload. Execute finds the executer bound under the job's
 * type, runs it synchronously and passes a non-null result to the service. Only the upload is
 * asynchronous, so the command is retained just for that part. Unknown types, exceptions and
 * upload errors are logged and fail the command.
 */
using com.quorvane.larkspire.mvcs.taskExecution.executer;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.controller;

/// <summary>Runs a pushed job with the executer of its type and uploads the result; a job it cannot run gets no reply.</summary>
public class ExecuteTaskCommand : Command
{
    [Inject]
    public TaskVO task { get; set; } = null!;

    [Inject]
    public ITaskExecutionService taskExecutionService { get; set; } = null!;

    public override void Execute()
    {
        // Checked first so that an unbound type gives a clear log entry instead of an injection
        // error.
        if (injectionBinder.GetBinding<ITaskExecuter>(task.type) is null)
        {
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Cannot find binding to execute task of type {0} -> task: {1} ", task.type, task));
            Fail();
            return;
        }

        try
        {
            var executer = injectionBinder.GetInstance<ITaskExecuter>(task.type);
            if (BuildInfo.IsDebugBuild)
            {
                GameLog.Message($"Executing task {task} with {executer.GetType().Name}");
            }

            var result = executer.ExecuteTask(task);
            // Null is a valid outcome, not a failure: the command ends unretained and nothing is
            // uploaded.
            if (result is null)
            {
                return;
            }

            // Must precede SendResult, which calls OnError before returning when the result is not
            // BackendData.
            Retain();
            taskExecutionService.SendResult(task, result, Release, OnError);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An executer's refusal ends here too, such as GSSeasonSlotCalculator's exception for
            // a different time zone.
            GameLog.Exception(e);
            Fail();
        }
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, "Cannot set task result:");
        Fail();
    }
}
