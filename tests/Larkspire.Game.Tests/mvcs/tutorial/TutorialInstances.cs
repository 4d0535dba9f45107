using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>Tutorial instances whose sequence sets what the game reads from the tutorial model.</summary>
internal static class TutorialInstances
{
    /// <summary>A running instance on a sequence with the given switches.</summary>
    public static TutorialInstanceVO Running(bool mockDataMode = false, bool requirePlayerName = true) => new()
    {
        isFinished = false,
        sequence = new TutorialSequenceVO { id = "running", mockDataMode = mockDataMode, requirePlayerName = requirePlayerName },
    };
}
