/*
 * Creates engines that do not log to the console and gathers their log messages in a list for
 * assertions.
 */
using Larkspire.Engine;

namespace Larkspire.Engine.Tests.Support;

/// <summary>A quiet headless engine that also collects what was logged.</summary>
internal static class TestEngine
{
    public static HeadlessEngine Create(int? seed = null)
    {
        var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false, Seed = seed });
        return engine;
    }

    /// <summary>
    /// The returned list keeps growing as messages arrive, so call this before the action under
    /// test.
    /// </summary>
    public static List<(string Message, LogLevel Level)> CollectLog(HeadlessEngine engine)
    {
        var messages = new List<(string, LogLevel)>();
        engine.Engine.Logger.MessageReceived += (message, _, level) => messages.Add((message, level));
        return messages;
    }
}
