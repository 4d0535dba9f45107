using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>The card's button that spends manager points to put the club under pressure.</summary>
public class PressureManagerActionView : View
{
    public UiButton? pressureManagerActionButton;
}
