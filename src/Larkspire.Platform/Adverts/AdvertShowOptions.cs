/*
 * Carries the callback that receives the result of a show; the constructor refuses null, so users
 * can call it unchecked.
 */
namespace Larkspire.Platform.Adverts;

public sealed class AdvertShowOptions
{
    public AdvertShowOptions(Action<AdvertShowResult> resultCallback)
    {
        ResultCallback = resultCallback ?? throw new ArgumentNullException(nameof(resultCallback));
    }

    public Action<AdvertShowResult> ResultCallback { get; }
}
