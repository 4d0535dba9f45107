using com.quorvane.larkspire.mvcs.common.config;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when any screen change starts.</summary>
public class ChangeMenuContentObserver : DefaultStepObserver<MenuChangeStartedSignal, ContentChangedData>
{
}
