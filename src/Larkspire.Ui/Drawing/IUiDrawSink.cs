using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Hands a root's draw list, in order, to something that can draw it.</summary>
public interface IUiDrawSink
{
    void Draw(IReadOnlyList<UiDrawCommand> commands, IRenderer renderer);
}
