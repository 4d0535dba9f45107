namespace Larkspire.Engine;

/// <summary>A listener of every logged message; always called on the main thread.</summary>
public delegate void LogMessageHandler(string message, string stackTrace, LogLevel level);
