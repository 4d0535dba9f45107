using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.userSetup.view.ui;

/// <summary>One colour preset of the club screen: its two colours, the logo and jersey it brings and the stadium tint.</summary>
public class UIClubSetup : Behaviour
{
    public UiSprite? primaryColor;

    public UiSprite? secondaryColor;

    public UiAtlas? logoAtlas;

    public string logoSprite = "";

    public string jersey = "";

    public Color stadiumColor;
}
