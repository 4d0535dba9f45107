using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;

namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>
/// Hands the overlay requests over from the login scene's queue to the game scene's, once per run. From the end of
/// the login the login queue parks its waiting requests and every new one here, in order, until the game queue
/// registers and adopts them; while the login queue's last overlay is still open the game queue opens nothing.
/// The holder hears the requests itself, since the login scene's interface may go before the game queue registers.
/// </summary>
public class OverlayRequestHolder
{
    private readonly List<IOverlayParameter> parked = [];
    private Action<IOverlayParameter>? adopter;
    private OpenOverlaySignal? heard;

    /// <summary>The login has completed: from now on the game scene's queue shows the requests.</summary>
    public bool LoginCompleted { get; set; }

    /// <summary>The login queue still shows the overlay it had open when the login completed.</summary>
    public bool LoginOverlayOpen { get; set; }

    public int ParkedCount => parked.Count;

    /// <summary>A game queue takes the requests; it hears new ones itself.</summary>
    public bool Adopted => adopter is not null;

    /// <summary>Parks every request of <paramref name="signal"/> that comes while no game queue has adopted.</summary>
    public void Hear(OpenOverlaySignal signal)
    {
        if (heard is not null)
        {
            return;
        }

        heard = signal;
        signal.AddListener(OnRequested);
    }

    /// <summary>Passes the request to the adopting queue, or keeps it in order until one adopts.</summary>
    public void Park(IOverlayParameter parameter)
    {
        if (adopter is { } take)
        {
            take(parameter);
            return;
        }

        parked.Add(parameter);
    }

    /// <summary>Makes <paramref name="take"/> the receiver of parked requests and gives those parked so far, in order.</summary>
    public IReadOnlyList<IOverlayParameter> Adopt(Action<IOverlayParameter> take)
    {
        adopter = take;
        var adopted = parked.ToArray();
        parked.Clear();
        return adopted;
    }

    private void OnRequested(IOverlayParameter parameter)
    {
        if (adopter is null)
        {
            parked.Add(parameter);
        }
    }

    public void Release(Action<IOverlayParameter> take)
    {
        if (adopter == take)
        {
            adopter = null;
        }
    }
}
