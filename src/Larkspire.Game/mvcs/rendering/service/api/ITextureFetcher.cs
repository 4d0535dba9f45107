namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>Gets one texture by id.</summary>
public interface ITextureFetcher<out TTexture> : ITask<TTexture>
{
}
