namespace com.quorvane.larkspire.mvcs.login.model;

/// <summary>
/// How the last start-up sequence stopped, as far as its failure handling needs to know: a step that stops behind a
/// message of its own (an outdated client, a blocking system message) needs no second one.
/// </summary>
public class LoginSequenceStop
{
    public bool BehindOwnMessage { get; set; }
}
