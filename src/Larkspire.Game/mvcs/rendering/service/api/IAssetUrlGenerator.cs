namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>Finds where a downloadable is served: its <see cref="ITask{TData}.Data"/> is the URL.</summary>
public interface IAssetUrlGenerator : ITask<string>
{
}
