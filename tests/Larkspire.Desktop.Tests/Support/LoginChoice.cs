using com.quorvane.larkspire.mvcs.login.view;
using Larkspire.Engine;

namespace Larkspire.Desktop.Tests.Support;

/// <summary>Whether the login scene shows its choice of login, which it does when the backend knows no session.</summary>
internal static class LoginChoice
{
    public static bool IsShown() => EngineObject.FindObjectsOfType<LoginSelectionView>().Any(view => view.SceneObject.ActiveInHierarchy);
}
