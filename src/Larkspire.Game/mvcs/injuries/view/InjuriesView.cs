/*
 * Holds the references to the parts of the injuries screen and sets its bar and caption.
 * InjuriesTemplate fills the fields while building, and InjuriesMediator reads the lists and calls
 * SetInjuriesBar.
 */
using Assets.Scripts.mvcs.injuries.view.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.injuries.view;

/// <summary>The injury situation bar with its caption and the three lists by how long the injuries still last.</summary>
public class InjuriesView : View
{
    public UiProgressBar? injuriesStateBar;
    public UIExtendedLocalize? injuriesStateLabel;
    public UIExtendedLocalize? noInjuriesLabel;
    public InjuriesListView? shortTermInjuriesListView;
    public InjuriesListView? midTermInjuriesListView;
    public InjuriesListView? longTermInjuriesListView;

    /// <summary>
    /// The value is a fraction from 0 to 1 as the mediator passes it. Bar and caption are checked
    /// separately, so one still updates without the other.
    /// </summary>
    public void SetInjuriesBar(float injuriesProgressValue, string injuriesLocaKey)
    {
        if (EngineObject.Exists(injuriesStateBar))
        {
            injuriesStateBar.Value = injuriesProgressValue;
        }

        if (EngineObject.Exists(injuriesStateLabel))
        {
            injuriesStateLabel.Localize(injuriesLocaKey);
        }
    }
}
