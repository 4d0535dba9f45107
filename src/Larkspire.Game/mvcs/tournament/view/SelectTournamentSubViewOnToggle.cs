using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>
/// Keeps the page toggles of the tournament screen in step with its paged scroll area: the toggle named like the
/// centred page is on, every other one off. The toggles centre their page through <see cref="CenterOnView"/>.
/// </summary>
public class SelectTournamentSubViewOnToggle : Behaviour
{
    public List<UiToggle> toggles = [];

    private UiCenterOnChild? centerOnChild;

    public UiCenterOnChild? CenterOnChild => centerOnChild ??= GetComponent<UiCenterOnChild>() ?? GetComponentInChildren<UiCenterOnChild>(true);

    public void CenterOnView(SceneObject? target)
    {
        if (!Exists(target) || CenterOnChild is not { } center)
        {
            return;
        }

        center.CenterOn(target.Transform);
    }

    /// <summary>Switches on exactly the toggles named like the page; a page no toggle names switches all off.</summary>
    public void OnCentered(SceneObject? page)
    {
        var name = Exists(page) ? page.Name : null;
        foreach (var toggle in toggles)
        {
            if (Exists(toggle))
            {
                toggle.Set(name is not null && toggle.SceneObject.Name == name, false);
            }
        }
    }

    protected override void OnCreate()
    {
        CenterOnChild?.OnCenter.Add(OnCentered);
    }

    protected override void OnDestroy()
    {
        if (Exists(centerOnChild))
        {
            centerOnChild.OnCenter.Remove(OnCentered);
        }
    }
}
