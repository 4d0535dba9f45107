using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The own club's last result; after its rewarded advert a tap opens the match screen full-screen with that match.
/// The tile hides while there is no result to show.
/// </summary>
public class MatchResultView : MenuLinkView, IUiClickHandler
{
    public const string RequestName = "LiveMatch";
    public const string DefaultBackScreen = "home";

    public MatchResultRenderer? resultRenderer;
    public MatchVO? match;
    public ClubVO? myClub;
    public SceneObject? screenToGoBackTo;

    private BoxCollider? _boxCollider;

    public void SetMatch(MatchVO? lastMatch, ClubVO? club)
    {
        match = lastMatch;
        myClub = club;
        if (lastMatch is not null && EngineObject.Exists(resultRenderer))
        {
            resultRenderer.Data = lastMatch;
        }

        SceneObject.SetActive(lastMatch is not null);
    }

    public void SetBoxColliderEnabled(bool enabled)
    {
        try
        {
            _boxCollider ??= GetComponent<BoxCollider>();
            _boxCollider!.Enabled = enabled;
        }
        catch (Exception exception)
        {
            // The tile may already be gone when an advert ends.
            GameLog.Exception(exception);
        }
    }

    /// <summary>No second tap while the match screen opens; the header gives the screen all of the window.</summary>
    public override void ShowContent()
    {
        if (!Enabled)
        {
            return;
        }

        SetBoxColliderEnabled(false);
        HeaderUtil.DisableCompleteHeader();
        if (target == null && prefabNameForResourceLoading.Length > 0)
        {
            target = Resources.Load<SceneObject>(pathName + prefabNameForResourceLoading);
        }

        ShowCustomContent(new ContentChangeData
        {
            prefab = target,
            fullScreen = true,
            previousSubScreen = EngineObject.Exists(screenToGoBackTo) ? screenToGoBackTo.Name : DefaultBackScreen,
            contextData = new LiveMatchSetup { match = match },
            name = RequestName,
            addToQueue = addToQueue,
        });
    }

    /// <summary>A tap goes through the rewarded advert first.</summary>
    void IUiClickHandler.OnClick() => ShowContentWithAd();

    protected override void OnCreate()
    {
        resultRenderer ??= GetComponentInChildren<MatchResultRenderer>(true);
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetBoxColliderEnabled(true);
    }
}
