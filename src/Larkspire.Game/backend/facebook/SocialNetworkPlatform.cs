using Larkspire.Engine;
using Larkspire.Platform.Social;

namespace com.quorvane.larkspire.mvcs.facebook.service.impl;

/// <summary>
/// The social network SDK's component in the scene, put there by the host like the backend client's. The root
/// context of a backend run binds the SDK it holds, so the social login and the services over it can be made.
/// </summary>
public sealed class SocialNetworkPlatform : Behaviour
{
    /// <summary>The run's SDK; none until attached.</summary>
    public ISocialNetworkSdk? Sdk { get; private set; }

    /// <summary>Binds the component to the run's SDK; once.</summary>
    public void Attach(ISocialNetworkSdk sdk)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        if (Sdk is not null)
        {
            throw new InvalidOperationException("The social network's component is already attached to an SDK.");
        }

        Sdk = sdk;
    }
}
