#if DEBUG
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.cheat.view;

/// <summary>
/// Opens the developer panel on F12 above everything else and closes it on F12 or Escape. The resets and
/// deletions ask first; the panel closes while they ask, so the question is never under it.
/// </summary>
public class DeveloperPanelView : Behaviour
{
    public const string ConfirmHeadline = "Developer options";

    public UiAtlas? atlas;
    private readonly DeveloperOptions options = new();
    private SceneObject? panel;
    private SceneObject? profilerPage;

    public bool IsOpen => panel is not null;

    public void Open()
    {
        if (panel is not null || atlas is null)
            return;
        panel = DeveloperPanelTemplate.Build(SceneObject, atlas, this);
    }

    public void Close()
    {
        if (panel is null)
            return;
        EngineObject.Destroy(panel);
        panel = null;
        profilerPage = null;
    }

    /// <summary>Shows or hides the profiler page: the last frames' phases beside the section profiler's report.</summary>
    public void ToggleProfiler()
    {
        if (panel is null || atlas is null)
            return;
        if (profilerPage is not null)
        {
            EngineObject.Destroy(profilerPage);
            profilerPage = null;
            return;
        }

        var text = FramePhaseRows.Text(Engine.Current.FrameTimings) + "\n\n" + HRProfiler.Report();
        profilerPage = DeveloperPanelTemplate.BuildProfiler(panel, atlas, text, HRProfiler.PrintResults);
    }

    public void Pick(DeveloperOption option)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (!option.AsksFirst)
        {
            option.Run(options);
            return;
        }

        Close();
        UiMessageFactory.ShowDefaultDecisionMessage(option.Label + "?", ConfirmHeadline, () => option.Run(options), null);
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.F12))
        {
            if (IsOpen)
                Close();
            else
                Open();
        }
        else if (IsOpen && Input.GetKeyDown(KeyCode.Escape) && !UiInput.KeyboardCaptured)
        {
            // The panel's Escape: the screens below act on its release, which is kept from them.
            UiInput.HoldEscapeUntilReleased();
            Close();
        }
    }
}
#endif
