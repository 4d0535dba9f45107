namespace Larkspire.BackendClient;

/// <summary>A script message; game code derives one class per code and registers it by name.</summary>
public class ScriptMessage : BackendMessage
{
    public ScriptMessage(string code, BackendData? data)
        : base(data)
    {
        Code = code;
    }

    public string Code { get; }
}
