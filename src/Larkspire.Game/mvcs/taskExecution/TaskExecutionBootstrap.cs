using com.quorvane.larkspire.mvcs.taskExecution.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.taskExecution;

/// <summary>The context view of the job context; its object lives in the game scene, so jobs come in while logged in.</summary>
public class TaskExecutionBootstrap : ContextView
{
    protected override void Start()
    {
        base.Start();
        Context = new TaskExecutionContext(this);
    }
}
