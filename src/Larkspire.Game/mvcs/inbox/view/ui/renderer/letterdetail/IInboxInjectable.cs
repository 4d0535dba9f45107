namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Marks the renderers whose named signals and pricing provider the letter detail screen injects.</summary>
public interface IInboxInjectable
{
}
