using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.building.view;

/// <summary>The head of the building screen; the city page closes the screen through its close button.</summary>
public class BuildingInstanceHeaderView : Behaviour
{
    public UiButton? closeButton;
}
