using com.quorvane.larkspire.mvcs.help.view;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.home.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// A second after the home screen has opened, presses the header's help button as a player would; for "section"
/// it then taps the club status tile's marker, which opens its help-desk section (for screenshots).
/// </summary>
internal sealed class HelpModeOpener(string stage)
{
    public const string Markers = "markers";
    public const string Section = "section";
    public static readonly string[] Stages = [Markers, Section];

    private const int SettleFrames = 60;
    private int seen;
    private bool pressed;
    private bool tapped;

    public bool Done => stage == Markers ? pressed : tapped;

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<HomeBootstrap>() is not { } home || ++seen <= SettleFrames)
        {
            return;
        }

        if (!pressed)
        {
            if (EngineObject.FindObjectOfType<HelpRequestView>() is { } request)
            {
                UiMessages.SendClick(request.SceneObject);
                pressed = true;
            }

            return;
        }

        var marker = home.GetComponentsInChildren<UIHelpshiftFAQSectionButton>(true)
            .FirstOrDefault(button => button.sectionId == HomeHelpMarkers.ClubStatusSection)?.GetComponent<HelpView>()?.helpButton;
        if (marker is { ActiveInHierarchy: true })
        {
            UiMessages.SendClick(marker);
            tapped = true;
        }
    }
}
