/*
 * Keeps every address passed to it in call order and opens nothing.
 */
using Larkspire.Platform.Device;

namespace Larkspire.Game.Tests.mvcs.player;

public sealed class RecordingStorePage : IStorePage
{
    public List<string> Opened { get; } = [];

    public void Open(string url) => Opened.Add(url);
}
