using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>A system message was loaded; the system message screens show it.</summary>
public class SystemMessageAvailableSignal : Signal<SystemMessageVO>
{
}
