/*
 * Switches on at most one of two highlight panels for a row, as the star state provider judges its
 * player. Setting Data triggers the choice, so the provider must be injected before that, or the
 * row stays unmarked until ShowHighlight runs again.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The row's strength marked black for a star and gold for a player who could become one.</summary>
public class FieldPlayerStrengthHighlightRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IInjectableListElement
{
    public SceneObject? HighlightPanelGold;
    public SceneObject? HighlightPanelBlack;

    private FieldPlayerVO? _data;

    [Inject]
    public IFieldPlayerStarStateProvider? StateProvider { get; set; }

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            ShowHighlight();
        }
    }

    public void ShowHighlight()
    {
        // Both panels go off first, so a reused row cannot keep the previous player's mark.
        Show(HighlightPanelGold, false);
        Show(HighlightPanelBlack, false);
        if (StateProvider is not { } stars || _data is not { } player)
        {
            return;
        }

        // Being a star wins: a player who passes both tests gets only the black panel.
        if (stars.IsAStar(player))
        {
            Show(HighlightPanelBlack, true);
        }
        else if (stars.CouldBeAStar(player))
        {
            Show(HighlightPanelGold, true);
        }
    }

    private static void Show(SceneObject? panel, bool shown)
    {
        if (Exists(panel))
        {
            panel.SetActive(shown);
        }
    }
}
