using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.homeNotifications;

/// <summary>A hint whose answer the test sets; counts its checks and taps.</summary>
internal sealed class ScriptedValidator : Behaviour, IAssistantValidator
{
    public bool Valid { get; set; }

    public int Checks { get; private set; }

    public int Reacted { get; private set; }

    public string Message => Name;

    public long NextCheckTimestamp { get; set; }

    public bool IsValid()
    {
        Checks++;
        return Valid;
    }

    public void React() => Reacted++;
}
