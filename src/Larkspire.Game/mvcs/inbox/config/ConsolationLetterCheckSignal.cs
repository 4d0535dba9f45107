using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.config;

/// <summary>Ask whether a consolation letter is due now.</summary>
public class ConsolationLetterCheckSignal : Signal
{
}
