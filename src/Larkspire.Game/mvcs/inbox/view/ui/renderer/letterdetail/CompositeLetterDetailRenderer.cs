using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// Picks the body and button renderer of a letter's type from the template's slot lists, resets the pair that
/// showed the letter before, and feeds the new pair. A type or slot the template lacks gets the default pair.
/// </summary>
public class CompositeLetterDetailRenderer : AbstractLetterDetailRenderer
{
    public LetterButtonRendererMappingSetup? letterButtonRendererMappingSetup;
    public LetterContentRendererMappingSetup? letterContentRendererMappingSetup;
    public AbstractLetterDetailRenderer? defaultButtonRenderer;
    public AbstractLetterDetailRenderer? defaultContentRenderer;
    public AbstractLetterDetailRenderer? nullButtonRenderer;
    public AbstractLetterDetailRenderer? nullContentRenderer;
    public AbstractLetterDetailRenderer? invalidLetterContentRenderer;
    public AbstractLetterDetailRenderer? currentButtonRenderer;
    public AbstractLetterDetailRenderer? currentContentRenderer;

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set => RenderLetter(value);
    }

    public override void OnShowAdSucceeded() => currentButtonRenderer?.OnShowAdSucceeded();

    public void RenderLetter(LetterVO? letter)
    {
        if (currentButtonRenderer is { } button)
        {
            currentButtonRenderer = null;
            button.Reset();
        }

        if (currentContentRenderer is { } content)
        {
            currentContentRenderer = null;
            content.Reset();
        }

        if (letter is null)
        {
            Feed(nullButtonRenderer, null);
            Feed(nullContentRenderer, null);
            letterContentRendererMappingSetup?.DeactivateAllRenderer();
            return;
        }

        if (letter.isInvalid)
        {
            // The null renderer hides the buttons of the letter before, which would otherwise act on it, and the
            // body before leaves the notice alone on screen.
            currentButtonRenderer = nullButtonRenderer;
            currentContentRenderer = invalidLetterContentRenderer;
            letterContentRendererMappingSetup?.DeactivateAllRenderer();
            Feed(invalidLetterContentRenderer, letter);
            Feed(nullButtonRenderer, letter);
            return;
        }

        (currentButtonRenderer, currentContentRenderer) = Lookup(letter.letterType) ?? (defaultButtonRenderer, defaultContentRenderer);
        letterContentRendererMappingSetup?.DeactivateAllRenderer();
        // The notice label that the null and invalid renderers share is emptied under a readable letter.
        Feed(nullContentRenderer, null);
        if (Exists(currentContentRenderer))
        {
            currentContentRenderer.SceneObject.SetActive(true);
        }

        Feed(currentContentRenderer, letter);
        Feed(currentButtonRenderer, letter);
    }

    private (AbstractLetterDetailRenderer?, AbstractLetterDetailRenderer?)? Lookup(LetterType type)
    {
        if (!LetterTypeToRendererMappingSetup.letterTypeToRendererDictionary.TryGetValue(type, out var slots)
            || letterButtonRendererMappingSetup is null || letterContentRendererMappingSetup is null
            || !letterButtonRendererMappingSetup.TryGetValue(slots.letterButtonRendererEnum, out var button)
            || !letterContentRendererMappingSetup.TryGetValue(slots.letterContentRendererEnum, out var content))
        {
            return null;
        }

        return (button, content);
    }

    private static void Feed(AbstractLetterDetailRenderer? renderer, LetterVO? letter)
    {
        if (Exists(renderer))
        {
            renderer.Data = letter;
        }
    }
}
