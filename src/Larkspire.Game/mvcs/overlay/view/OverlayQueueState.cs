namespace com.quorvane.larkspire.mvcs.overlay.view;

/// <summary>Where the head of an overlay queue stands.</summary>
public enum OverlayQueueState
{
    /// <summary>No request waits.</summary>
    Idle,

    /// <summary>The head waits until the login scene's overlay has closed.</summary>
    Held,

    /// <summary>The head's template is being loaded.</summary>
    Loading,

    /// <summary>The head's open delay runs.</summary>
    Waiting,

    /// <summary>The head's overlay is on screen (or fading out).</summary>
    Open,
}
