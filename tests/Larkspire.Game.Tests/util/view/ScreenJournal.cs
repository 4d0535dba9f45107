using Larkspire.Engine;

namespace Larkspire.Game.Tests.util.view;

/// <summary>Writes the transition messages its screen receives into a shared list, as "Screen:Message".</summary>
internal sealed class ScreenJournal : Behaviour
{
    public List<string> Entries { get; set; } = [];

    public void OnTweenOutStarted() => Entries.Add(Name + ":OnTweenOutStarted");

    public void OnTweenOutFinished() => Entries.Add(Name + ":OnTweenOutFinished");

    public void OnTweenInStarted() => Entries.Add(Name + ":OnTweenInStarted");

    public void OnTweenInFinished() => Entries.Add(Name + ":OnTweenInFinished");
}
