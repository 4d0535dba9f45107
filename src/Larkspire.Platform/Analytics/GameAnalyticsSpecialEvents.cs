using Larkspire.Engine;

namespace Larkspire.Platform.Analytics;

/// <summary>The game analytics SDK's special-events component; on the desktop it does nothing but be there.</summary>
public sealed class GameAnalyticsSpecialEvents : Behaviour
{
}
