namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>The dialog factory of the running scene; none while no factory is in the scene, and then no dialog shows.</summary>
public static class UiMessageFactoryProvider
{
    public static IUiMessageFactory? Current { get; set; }
}
