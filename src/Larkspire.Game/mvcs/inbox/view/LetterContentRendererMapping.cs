using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>One slot of the body list and its renderer object.</summary>
[Authored]
public sealed class LetterContentRendererMapping
{
    public LetterContentRendererEnum letterContentRendererEnum;
    public AbstractLetterDetailRenderer? letterContentRenderer;
}
