using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.api;

/// <summary>The loaded context tutorials, by id and by the screen they belong to.</summary>
public interface IContextTutorialModel : IModel<ContextTutorialVO>
{
    /// <summary>The version of the context tutorial configuration.</summary>
    int Version { get; }

    /// <summary>The context tutorials of one screen; the same list for a name every time.</summary>
    List<ContextTutorialVO> GetTutorialsByContext(string contextName);
}
