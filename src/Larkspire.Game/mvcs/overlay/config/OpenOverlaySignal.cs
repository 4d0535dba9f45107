using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlay.config;

/// <summary>Queues an overlay for display; the queue shows one at a time, first in, first out.</summary>
public class OpenOverlaySignal : Signal<IOverlayParameter>
{
}
