using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>One slot of the button list and its renderer object.</summary>
[Authored]
public sealed class LetterButtonRendererMapping
{
    public LetterButtonRendererEnum letterButtonRendererEnum;
    public AbstractLetterDetailRenderer? letterButtonRenderer;
}
