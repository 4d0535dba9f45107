namespace Larkspire.Platform.Common;

/// <summary>The main-thread queue the stand-ins deliver through: each posted action runs on the main thread in a later frame.</summary>
public interface IMainThreadQueue
{
    void Post(Action action);
}
