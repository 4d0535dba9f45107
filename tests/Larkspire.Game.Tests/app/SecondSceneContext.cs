using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

/// <summary>Another scene context, created after the first.</summary>
public sealed class SecondSceneContext(IContextView view, Journal journal) : OfflineSceneContext(view, journal);
