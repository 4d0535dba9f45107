using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>
/// The login scene's context. A run whose first context is exactly this class talks to the backend; the login's
/// own bindings and launch steps come after the root's.
/// </summary>
public class LoginContext : BaseContext
{
    public const int FrameRate = 30;

    public LoginContext(IContextView contextView)
        : base(contextView)
    {
    }

    public override void Launch()
    {
        Screen.TargetFrameRate = FrameRate;
        base.Launch();
    }
}
