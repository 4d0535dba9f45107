using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>The panel of the tutorial layer, above the screens; lifted indicators are moved under it.</summary>
public class ActivateTutorialRoot : Behaviour
{
    public static ActivateTutorialRoot? Instance { get; private set; }

    private UiPanel? panel;

    public UiPanel? Panel => panel ??= GetComponent<UiPanel>();

    public static void ResetForTests() => Instance = null;

    protected override void OnCreate() => Instance = this;

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void Refresh() => Panel?.Refresh();
}
