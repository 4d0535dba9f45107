using Larkspire.Engine;

namespace Larkspire.Platform.Analytics;

/// <summary>The game analytics SDK's event-tracking component; on the desktop it does nothing but be there.</summary>
public sealed class GameAnalyticsEventTracker : Behaviour
{
}
