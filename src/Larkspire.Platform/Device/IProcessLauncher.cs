namespace Larkspire.Platform.Device;

/// <summary>Starts an outside program with an argument list; no shell ever reads the arguments.</summary>
public interface IProcessLauncher
{
    void Start(string program, IReadOnlyList<string> arguments);
}
