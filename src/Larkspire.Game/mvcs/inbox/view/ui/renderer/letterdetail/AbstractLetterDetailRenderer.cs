using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The base of every renderer of the letter detail screen: a letter in, its body or its buttons drawn.</summary>
public abstract class AbstractLetterDetailRenderer : Behaviour, IRenderer<LetterVO?>
{
    public abstract LetterVO? Data { get; set; }

    /// <summary>Called before the next letter is shown; renderers with a running countdown stop it here.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Called once the rewarded advert this renderer asked for was watched to the end.</summary>
    public virtual void OnShowAdSucceeded()
    {
    }
}
