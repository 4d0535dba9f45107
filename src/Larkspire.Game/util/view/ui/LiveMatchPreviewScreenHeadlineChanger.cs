using System.Globalization;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui;

/// <summary>One page of a paged preview: when its page is centred, the headline label shows this page's headline.</summary>
public class LiveMatchPreviewScreenHeadlineChanger : Behaviour
{
    public UiCenterOnChild? onCenterNotifier;
    public UiLabel? headline;
    public string? headlineLocaKey;

    public void ChangeHeadline(SceneObject? go)
    {
        if (!Exists(go) || go != SceneObject || !Exists(headline))
        {
            return;
        }

        headline.Text = (Localization.Get(headlineLocaKey, true) ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);
    }

    protected override void Start()
    {
        if (Exists(onCenterNotifier))
        {
            onCenterNotifier.OnCenter.Add(ChangeHeadline);
        }
    }
}
