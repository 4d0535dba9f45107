using Larkspire.Platform.Common;
using Larkspire.Ui;

namespace Larkspire.Desktop.Prompts;

/// <summary>
/// Lets a person answer the stand-ins' prompts in the window: each prompt shows as a modal card on its own
/// top-most UI root, one at a time, and a button press answers it.
/// </summary>
public sealed class WindowPromptDriver : IPromptDriver
{
    private readonly Queue<PromptSession> waiting = new();
    private UiAtlas? atlas;

    /// <summary>The card on screen, if a prompt is open.</summary>
    public PromptOverlay? Showing { get; private set; }

    public void Open(PromptSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        waiting.Enqueue(session);
        if (Showing is null)
        {
            ShowNext();
        }
    }

    private void ShowNext()
    {
        while (waiting.TryDequeue(out var next))
        {
            if (next.IsAnswered)
            {
                continue;
            }

            atlas ??= UiStyleAtlas.Build();
            Showing = PromptOverlay.Show(next, atlas, OnClosed);
            return;
        }

        Showing = null;
    }

    private void OnClosed(PromptOverlay closed)
    {
        if (Showing == closed)
        {
            ShowNext();
        }
    }
}
