using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>What main and context tutorials share.</summary>
public abstract class AbstractTutorialVO : BaseVO
{
    /// <summary>The step texts are written out letter by letter.</summary>
    public bool useTypewriter = true;
}
