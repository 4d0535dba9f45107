using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>The frame of the club setup; its steps are its children, chained one after the other.</summary>
public class CustomizeClubView : View
{
}
