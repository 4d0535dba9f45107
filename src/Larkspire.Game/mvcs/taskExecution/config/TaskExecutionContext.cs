/*
 * Wires the job feature together and ties its subscription to the life of the context.
 * SubScribeSignal and ReconnectSignal run SubscribeCommand, a pushed job arrives as
 * ExecuteTaskSignal and runs ExecuteTaskCommand, and UnsubscribeSignal runs on removal. The
 * bindings must exist before Launch dispatches and until OnRemove has finished with them.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.taskExecution.controller;
using com.quorvane.larkspire.mvcs.taskExecution.executer;
using com.quorvane.larkspire.mvcs.taskExecution.model.vo;
using com.quorvane.larkspire.mvcs.taskExecution.service.api;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.taskExecution.service.impl.mock;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution.config;

/// <summary>
/// Receives the backend's jobs while the player is logged in: subscribed from launch until removal and again at
/// every reconnect. An offline run binds the silent service and no executer.
/// </summary>
public class TaskExecutionContext : BaseContext
{
    public TaskExecutionContext(IContextView contextView)
        : base(contextView)
    {
    }

    public override void Launch()
    {
        base.Launch();
        injectionBinder.GetInstance<SubScribeSignal>().Dispatch();
    }

    protected override void mapBindings()
    {
        base.mapBindings();
        if (isMockContext)
        {
            injectionBinder.Bind<ITaskExecutionService>().To<MockTaskExecutionService>().ToSingleton();
        }
        else
        {
            injectionBinder.Bind<ITaskExecutionService>().To<GSTaskExecutionService>().ToSingleton();
            // The name is the job type, by which ExecuteTaskCommand looks up its executer. A new
            // TaskType needs its own named binding here, or its jobs are logged as errors and
            // fail.
            injectionBinder.Bind<ITaskExecuter>().To<GSSeasonSlotCalculator>().ToSingleton().ToName(TaskType.CalculateSeasonSlots);
        }

        // Singletons, so that whoever dispatches a signal and whoever listens to it hold the same
        // object.
        injectionBinder.Bind<ExecuteTaskSignal>().ToSingleton();
        injectionBinder.Bind<SubScribeSignal>().ToSingleton();
        injectionBinder.Bind<UnsubscribeSignal>().ToSingleton();
        commandBinder.Bind<ExecuteTaskSignal>().To<ExecuteTaskCommand>();
        commandBinder.Bind<SubScribeSignal>().To<SubscribeCommand>();
        commandBinder.Bind<UnsubscribeSignal>().To<UnsubscribeCommand>();
        commandBinder.Bind<ReconnectSignal>().To<SubscribeCommand>();
    }

    protected override void OnRemove()
    {
        // Dispatched while the service and command bindings are still in place, hence before
        // base.OnRemove.
        injectionBinder.GetInstance<UnsubscribeSignal>().Dispatch();
        // Only the backend service listens for pushes; the offline one has nothing to finish.
        if (injectionBinder.GetInstance<ITaskExecutionService>() is GSTaskExecutionService service)
        {
            service.Finish();
        }

        base.OnRemove();
    }
}
