/*
 * Assembles the part of the detail pane that draws a letter: a composite renderer, two slot
 * mappings, and the fallback renderers the composite holds directly. Renderers makes the holder
 * and the fallbacks first, then calls AddRenderers to bind the remaining families, and only then
 * deactivates the bodies. Button and Content are the shared factories: the first puts a renderer
 * under the holder, the second puts it in the scrolling body together with a label.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view;

public static partial class InboxTemplate
{
    public const string RenderersName = "Renderers";

    // One renderer object per slot: bodies in the scrolling area, each with its own label; buttons beside the action row.
    private static CompositeLetterDetailRenderer Renderers(SceneObject pane, SceneObject body, UIDynamicActionButtons buttons, int width, float top)
    {
        var holder = UiBuilder.Under(pane, RenderersName).Object;
        var composite = holder.AddComponent<CompositeLetterDetailRenderer>();
        var buttonSetup = holder.AddComponent<LetterButtonRendererMappingSetup>();
        var contentSetup = holder.AddComponent<LetterContentRendererMappingSetup>();
        composite.letterButtonRendererMappingSetup = buttonSetup;
        composite.letterContentRendererMappingSetup = contentSetup;

        // The null and invalid renderers share this one object and label, so they write to the
        // same text and switching the object affects both. Neither is added to the content
        // mapping; the composite reaches them through its own fields.
        var notice = BodyLabel(body, "Notice", width, top);
        var nullContent = notice.SceneObject.AddComponent<NullContentRenderer>();
        nullContent.label = notice;
        var invalid = notice.SceneObject.AddComponent<InvalidLetterContentRenderer>();
        invalid.label = notice;
        composite.nullContentRenderer = nullContent;
        composite.invalidLetterContentRenderer = invalid;

        var nullButtons = Button<NullButtonRenderer>(holder, "NullButtons");
        nullButtons.buttons = buttons;
        composite.nullButtonRenderer = nullButtons;
        // The same renderer serves as the null renderer, the default and two slots, so a type
        // without a row and a type with NullButtonRenderer behave alike.
        composite.defaultButtonRenderer = nullButtons;
        buttonSetup.letterButtonRendererMapping.Add(new LetterButtonRendererMapping { letterButtonRendererEnum = LetterButtonRendererEnum.NullButtonRenderer, letterButtonRenderer = nullButtons });
        // No class is named for the retirement letter's slot: it shows no buttons.
        buttonSetup.letterButtonRendererMapping.Add(new LetterButtonRendererMapping { letterButtonRendererEnum = LetterButtonRendererEnum.FieldPlayerStateButtonRenderer, letterButtonRenderer = nullButtons });

        var letterType = Content<LetterTypeContentRenderer>(body, "LetterTypeContent", width, top, out var label);
        letterType.label = label;
        composite.defaultContentRenderer = letterType;
        contentSetup.letterContentRendererMapping.Add(new LetterContentRendererMapping { letterContentRendererEnum = LetterContentRendererEnum.LetterTypeContentRenderer, letterContentRenderer = letterType });
        AddRenderers(holder, body, buttons, width, top, buttonSetup, contentSetup);
        // Must come after AddRenderers: a body added to the mapping later would not be covered by
        // this call and could overlap the shown one.
        contentSetup.DeactivateAllRenderer();
        return composite;
    }

    /// <summary>
    /// If the implementation were removed, C# would drop the call without an error, leaving only
    /// the slots bound above.
    /// </summary>
    static partial void AddRenderers(SceneObject holder, SceneObject body, UIDynamicActionButtons buttons, int width, float top,
        LetterButtonRendererMappingSetup buttonSetup, LetterContentRendererMappingSetup contentSetup);

    private static T Button<T>(SceneObject holder, string name)
        where T : AbstractLetterDetailRenderer, new() => UiBuilder.Under(holder, name).Object.AddComponent<T>();

    private static T Content<T>(SceneObject body, string name, int width, float top, out UiLabel label)
        where T : AbstractLetterDetailRenderer, new()
    {
        // Label and renderer live under one slot object, so switching that object shows or hides
        // the whole body.
        var slot = UiBuilder.Under(body, name).Object;
        label = BodyLabel(slot, "Body", width, top);
        return slot.AddComponent<T>();
    }
}
