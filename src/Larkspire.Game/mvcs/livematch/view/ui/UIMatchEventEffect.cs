/*
 * Runs two things side by side for one event: a routine that swaps the title texts, and the child
 * tweens that animate the banner. The Show overloads that take texts colour the banner, activate
 * its object, start the routine and then call the plain Show, which rewinds and plays the tweens
 * collected in OnCreate. The first tween to finish calls OnAnimationFinished, which stops the
 * routine, clears the logos and hides the object. With tweens present, it is they and not the
 * routine that decide how long the banner stays.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>
/// A banner of one event: a coloured background and one or three titles in turn. It hides itself when the first of
/// its tweens finishes, so it starts hidden and each showing ends with its tweens.
/// </summary>
public class UIMatchEventEffect : Behaviour
{
    public const float BackgroundAlpha = 0.8f;
    public const int LogoDepth = 5000;

    public UiLabel? title;
    public UiLabel? subtitle;
    public UiLabel? fullTitle;
    public float transitionTime = 1.5f;
    public ClubLogoRenderer? homeLogo;
    public ClubLogoRenderer? guestLogo;
    public UiSprite? sprite;
    public List<UiTweener> _tweens = [];

    public void Show(string titleString, string subtitleString, Color backgroundColor, Color textColor)
    {
        Colour(backgroundColor, textColor);
        SceneObject.SetActive(true);
        StartRoutine(CycleTitles(titleString, subtitleString));
        Show();
    }

    public void Show(string titleString1, string subtitleString1, string titleString2, string subtitleString2, string titleString3, string subtitleString3,
        Color backgroundColor, Color textColor, ClubVO? home, ClubVO? guest)
    {
        Colour(backgroundColor, textColor);
        SceneObject.SetActive(true);
        StartRoutine(CycleTitles(titleString1, subtitleString1, titleString2, subtitleString2, titleString3, home, guest));
        Show();
    }

    public void Show()
    {
        if (_tweens.Count == 0)
        {
            return;
        }

        SceneObject.SetActive(true);
        foreach (var tween in _tweens)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
            // Each tween gets the handler; the earliest to finish removes it from the whole list,
            // so the others do not close the banner a second time.
            tween.OnFinished.AddOnce(OnAnimationFinished);
            tween.Enabled = true;
        }
    }

    public void OnAnimationFinished()
    {
        // The routine is stopped before the clean-up, so it cannot write another title or set the
        // logos again afterwards.
        StopAllRoutines();
        DisableClubLogos();
        foreach (var tween in _tweens)
        {
            tween.OnFinished.Remove(OnAnimationFinished);
            tween.Enabled = false;
        }

        SceneObject.SetActive(false);
    }

    public void DisableClubLogos()
    {
        if (Exists(homeLogo) && Exists(guestLogo))
        {
            homeLogo.Data = null;
            guestLogo.Data = null;
        }
    }

    public IEnumerator CycleTitles(string titleString, string subtitleString)
    {
        yield return ShowTitle(titleString, subtitleString);
        // A single title is held as long as the three of the other overload: with the default, 1.5
        // s in ShowTitle plus 2 * 1.5 s here make 4.5 s, the same as three steps of 1.5 s.
        yield return new WaitSeconds(2f * transitionTime);
    }

    public IEnumerator CycleTitles(string titleString1, string subtitleString1, string titleString2, string subtitleString2, string titleString3,
        ClubVO? home, ClubVO? guest)
    {
        yield return ShowTitle(titleString1, subtitleString1);
        yield return ShowTitle(titleString2, subtitleString2);
        // The logos come with the third title and only as a pair: if a club or a renderer is
        // missing, neither is set.
        if (home is not null && guest is not null && Exists(homeLogo) && Exists(guestLogo))
        {
            homeLogo.Data = home;
            guestLogo.Data = guest;
        }

        yield return ShowFullTitle(titleString3);
    }

    public IEnumerator ShowTitle(string titleText, string subtitleText)
    {
        SetText(title, titleText);
        SetText(subtitle, subtitleText);
        // The full title and the title pair take turns; each step blanks the other's text so that
        // they never show together.
        SetText(fullTitle, string.Empty);
        yield return new WaitSeconds(transitionTime);
    }

    public IEnumerator ShowFullTitle(string titleText)
    {
        SetText(fullTitle, titleText);
        SetText(subtitle, string.Empty);
        SetText(title, string.Empty);
        yield return new WaitSeconds(transitionTime);
    }

    protected override void OnCreate()
    {
        // Start and Show both walk this list, so it has to be filled before either runs.
        _tweens = [.. GetComponentsInChildren<UiTweener>(true)];
        foreach (var logo in new[] { homeLogo, guestLogo })
        {
            if (Exists(logo) && Exists(logo.logo))
            {
                logo.logo.Depth = LogoDepth;
            }
        }
    }

    // Finished at once when first started: the banner waits hidden for its first event.
    protected override void Start() => OnAnimationFinished();

    private void Colour(Color backgroundColor, Color textColor)
    {
        // The full title is optional, but without the sprite, title or subtitle no colour changes
        // at all.
        if (!Exists(sprite) || !Exists(title) || !Exists(subtitle))
        {
            return;
        }

        // The alpha of the passed colour is dropped in favour of the fixed 0.8.
        sprite.Color = backgroundColor with { A = BackgroundAlpha };
        title.Color = textColor;
        subtitle.Color = textColor;
        if (Exists(fullTitle))
        {
            fullTitle.Color = textColor;
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }
}
