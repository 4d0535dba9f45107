/*
 * Starts one routine per texture and an observer that polls the tasks until it can call one of the
 * two callbacks, once per Load. After a failure the observer ends, but the other fetches are not
 * stopped.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.backend.assets;

/// <summary>Fetches single textures into the texture cache and reports the first failure, or the end of all.</summary>
public class AssetPreloader : Behaviour
{
    /// <summary>
    /// The key differs in case from AssetPackPreloader.ERROR, so a handler shared by both
    /// preloaders has to look for both.
    /// </summary>
    public const string ERROR = "Error";

    private ITask[] fetchTasks = [];

    public IBackendClient? Client { get; set; }

    public void Load(string[] textureIds, Action callback, Action<Dictionary<string, object?>> errorCallback)
    {
        if (Client is null)
        {
            errorCallback(new Dictionary<string, object?> { [ERROR] = "No backend client to look the textures up with" });
            return;
        }

        fetchTasks = new ITask[textureIds.Length];
        for (var index = 0; index < textureIds.Length; index++)
        {
            fetchTasks[index] = new TextureFetcher(textureIds[index], Client).Execute();
            StartRoutine(fetchTasks[index]);
        }

        var tasks = fetchTasks;
        var observer = ObserveFetchers(tasks, callback, errorCallback);
        // The first poll runs at once: with no ids, or with all tasks already done, callback runs
        // before Load returns and no observer routine is started.
        if (observer.MoveNext())
        {
            StartRoutine(observer);
        }
    }

    private static IEnumerator ObserveFetchers(ITask[] tasks, Action callback, Action<Dictionary<string, object?>> errorCallback)
    {
        while (true)
        {
            var waiting = false;
            foreach (var task in tasks)
            {
                // Tasks are judged in array order. If task 0 is pending and task 1 has failed, the
                // failure is reported only after task 0 is done, and task 0's own error would come
                // first.
                if (!task.IsDone)
                {
                    waiting = true;
                    break;
                }

                if (task.HasError)
                {
                    errorCallback(new Dictionary<string, object?> { [ERROR] = task.Error });
                    yield break;
                }
            }

            if (!waiting)
            {
                callback();
                yield break;
            }

            yield return null;
        }
    }
}
