using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>A marker that screen templates may carry; it has no behaviour.</summary>
public class ShowFrameRate : Behaviour
{
}
