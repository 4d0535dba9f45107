using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.overlay.view.intro;

/// <summary>Names the answer of one answer control of the poll's template.</summary>
public class PollOption : Behaviour
{
    public string name = string.Empty;
}
