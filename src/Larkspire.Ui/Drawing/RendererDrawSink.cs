using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Draws what the engine renderer can: text runs, faded by a soft clip. Quads need textures and scissors,
/// which a sink over a fuller renderer adds.
/// </summary>
public class RendererDrawSink : IUiDrawSink
{
    private readonly Dictionary<(string, int), RenderFont> fonts = [];

    public virtual void Draw(IReadOnlyList<UiDrawCommand> commands, IRenderer renderer)
    {
        foreach (var command in commands)
        {
            if (command.Kind == UiDrawKind.Text)
            {
                DrawText(command, renderer);
            }
        }
    }

    protected void DrawText(UiDrawCommand command, IRenderer renderer)
    {
        if (command.Font is null || command.FontSize < 1f || command.Text.Length == 0 || !command.Clip.Overlaps(command.Bounds))
        {
            return;
        }

        var size = (int)MathF.Round(command.FontSize);
        var key = (command.Font.Path, size);
        if (!fonts.TryGetValue(key, out var font))
        {
            font = renderer.LoadFont(command.Font.Path, size);
            fonts[key] = font;
        }

        // Without the UI shader a text fades as a whole, by the soft clip at its centre.
        var colour = command.Colour with { W = command.Colour.W * command.SoftAlphaAt(command.Bounds.Center) };
        renderer.DrawText(font, command.Text, new Vector2(command.Bounds.X, command.Bounds.Y), size, colour);
    }
}
