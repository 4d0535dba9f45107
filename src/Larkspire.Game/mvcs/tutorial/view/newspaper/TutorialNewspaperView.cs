/*
 * Owns the life of one newspaper page: delayed showing, closing and removal. ShowNews starts a
 * routine that creates or reuses the page, fills it and raises the cover and the touch blocker.
 * The page's closeSignal is passed on as newsClosedSignal; the page itself stays until Hide is
 * called.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view.newspaper;

/// <summary>
/// Shows the newspaper page 1 s of game time after it is asked for; a second request while waiting replaces the
/// first, one while the page shows refills it.
/// </summary>
public class TutorialNewspaperView : View
{
    public const float ShowDelaySeconds = 1f;

    public SceneObject? newsPaperPrefab;
    public SceneObject? newsContainer;
    public Routine? delayedNews;
    public UINewspaper? newsRenderer;
    public SceneObject? cover;
    public SceneObject? interactionBlocker;

    public readonly Signal<NewsContentVO?> newsClosedSignal = new();

    public void ShowNews(NewsContentVO news, RewardVO? reward, bool showInput = false, string? defaultInputValue = null)
    {
        if (delayedNews != null)
        {
            StopRoutine(delayedNews);
        }

        delayedNews = StartRoutine(ShowLater(news, reward));
    }

    /// <summary>
    /// With enableInteraction false the blocker keeps its state, so touches remain caught after the
    /// page has gone.
    /// </summary>
    public void Hide(bool enableInteraction)
    {
        cover?.SetActive(false);
        if (interactionBlocker != null && enableInteraction)
        {
            interactionBlocker.SetActive(false);
        }

        if (newsRenderer != null)
        {
            newsRenderer.closeSignal.RemoveListener(OnCloseNews);
            // The page object may already have been destroyed while this reference is still set,
            // so only a living one is destroyed.
            if (EngineObject.Exists(newsRenderer))
            {
                EngineObject.Destroy(newsRenderer.SceneObject);
            }
        }

        newsRenderer = null;
    }

    // Every close is an ordinary close: the skip flag goes no further.
    public void OnCloseNews(NewsContentVO? news, bool flag) => newsClosedSignal.Dispatch(news);

    private IEnumerator ShowLater(NewsContentVO news, RewardVO? reward)
    {
        yield return new WaitSeconds(ShowDelaySeconds);
        // Runs only when no page is held, so a reused page does not get a second close listener.
        if (newsRenderer == null && newsPaperPrefab != null && newsContainer != null)
        {
            var page = EngineObject.Instantiate(newsPaperPrefab, newsContainer.Transform);
            page.SetActive(true);
            newsRenderer = page.GetComponent<UINewspaper>();
            newsRenderer?.closeSignal.AddListener(OnCloseNews);
        }

        if (newsRenderer != null)
        {
            newsRenderer.Data = news;
            newsRenderer.SetReward(reward);
        }

        cover?.SetActive(true);
        interactionBlocker?.SetActive(true);
        // Marks the wait as over, so the next ShowNews does not try to stop a finished routine.
        delayedNews = null;
    }
}
