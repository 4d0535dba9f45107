/*
 * Pairs a button slot with a body slot in two public fields; the argument types pick the
 * constructor, and the field initialisers supply the half that was not passed.
 */
using com.quorvane.larkspire.mvcs.inbox.util.enums;

namespace com.quorvane.larkspire.mvcs.inbox.util;

/// <summary>The pair of slots a letter type is shown with; a slot not given keeps its default.</summary>
public class LetterRendererMappingValue
{
    public LetterButtonRendererEnum letterButtonRendererEnum = LetterButtonRendererEnum.NullButtonRenderer;
    public LetterContentRendererEnum letterContentRendererEnum = LetterContentRendererEnum.LetterTypeContentRenderer;

    public LetterRendererMappingValue()
    {
    }

    public LetterRendererMappingValue(LetterButtonRendererEnum button) => letterButtonRendererEnum = button;

    /// <summary>
    /// With new(C.TournamentContentRenderer) the button half stays NullButtonRenderer, the slot
    /// bound to the renderer without buttons.
    /// </summary>
    public LetterRendererMappingValue(LetterContentRendererEnum content) => letterContentRendererEnum = content;

    public LetterRendererMappingValue(LetterButtonRendererEnum button, LetterContentRendererEnum content)
    {
        letterButtonRendererEnum = button;
        letterContentRendererEnum = content;
    }
}
