using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// One side's emotions: on the own club's page the speech bubble button that opens the five emotions, the bubble
/// with the opponent's last emotion and the own last message; the opponent's copy shows nothing. Emotions are
/// offered only between two human clubs that both have a live boost.
/// </summary>
public class LiveMatchEmotionView : View
{
    public float resendCoolDownTime = 5f;
    public float messageLiveTime = 4f;
    public UiLabel? speechButtonLabel;
    public SceneObject? speechBubbleButtonLocker;
    public SceneObject? emotionButtonList;
    public SceneObject? speechBubbleView;
    public SceneObject? myOwnMessageView;
    public UiLabel? speechBubbleViewLabel;
    public UiLabel? myOwnMessageViewLabel;
    public SceneObject? noOpponentText;

    public bool switchButtonVisibility = true;
    public ClubVO? clubSelectorClub;
    public ClubVO? myClub;
    public bool initialized;

    private Routine? coolDown;
    private Routine? messageTimer;

    public Signal<string> sendEmotionMessageSignal { get; } = new();

    /// <summary>The emotion button can be pressed: both managers are people with a live boost.</summary>
    public bool IsAvailable { get; private set; }

    private bool IsOwnPage => myClub is not null && ReferenceEquals(clubSelectorClub, myClub);

    public void SendEmotionMessage(Emotion emotion)
    {
        sendEmotionMessageSignal.Dispatch(emotion.ToString());
        ToggleSpeechBubbleVisibility();
        StopRoutine(coolDown);
        coolDown = StartRoutine(CoolDown(resendCoolDownTime));
    }

    /// <summary>Opens or closes the emotion list on the own page; the locker covers the button while the list is open.</summary>
    public void ToggleSpeechBubbleVisibility()
    {
        if (!IsOwnPage)
        {
            return;
        }

        SetActive(emotionButtonList, switchButtonVisibility);
        switchButtonVisibility = !switchButtonVisibility;
        SetActive(speechBubbleButtonLocker, !switchButtonVisibility);
    }

    public void ShowMessage(LiveMatchEmotionVO vo)
    {
        if (!IsOwnPage || vo is null)
        {
            return;
        }

        var own = myClub?.player?.id?.ToString();
        if (own is null)
        {
            return;
        }

        if (vo.receiverId == own)
        {
            SetText(speechBubbleViewLabel, vo.emotion);
            SetActive(speechBubbleView, true);
            StopRoutine(messageTimer);
            messageTimer = StartRoutine(MessageTimer());
        }

        if (vo.senderId is not null && vo.senderId == own)
        {
            SetText(myOwnMessageViewLabel, vo.emotion);
            SetActive(myOwnMessageView, true);
        }
    }

    /// <summary>Takes the page's club and offers the emotions on the own page when both sides are human and boosted.</summary>
    public void SetMatchRole(ClubVO? ownClub, MatchSnapshotVO snapshot)
    {
        if (snapshot?.clubHome is not { } home || snapshot.clubGuest is not { } guest)
        {
            return;
        }

        initialized = true;
        clubSelectorClub = SceneObject.GetComponent<UiClubSelector>()?.GetClubByMatch(snapshot.match);
        myClub = ownClub;
        SetActive(emotionButtonList, false);
        SetActive(speechBubbleView, false);
        if (!IsOwnPage)
        {
            return;
        }

        var humans = home.club is not null && guest.club is not null
            ? !home.club.isNpc && !guest.club.isNpc
            : !home.isNpc && !guest.isNpc;
        SetAvailable(home.liveBoost > 0 && guest.liveBoost > 0 && humans);
    }

    public void StopSounds()
    {
    }

    protected override void Start()
    {
        base.Start();
        if (!initialized)
        {
            SetAvailable(false);
            SetActive(emotionButtonList, false);
            SetActive(speechBubbleView, false);
            SetActive(myOwnMessageView, false);
        }
    }

    private void SetAvailable(bool available)
    {
        IsAvailable = available;
        SetActive(speechBubbleButtonLocker, !available);
        SetActive(noOpponentText, !available);
    }

    // The count-down shows each remaining second and clears one second after the last: the lock lasts the cool-down
    // time and one second more.
    private IEnumerator CoolDown(float seconds)
    {
        SetActive(speechBubbleButtonLocker, true);
        for (var remaining = (int)Math.Ceiling(seconds); remaining >= 1; remaining--)
        {
            yield return new WaitSeconds(1f);
            if (Exists(speechButtonLabel))
            {
                speechButtonLabel.Text = remaining.ToString(CultureInfo.CurrentCulture);
            }
        }

        yield return new WaitSeconds(1f);
        if (Exists(speechButtonLabel))
        {
            speechButtonLabel.Text = string.Empty;
        }

        SetActive(speechBubbleButtonLocker, false);
        SetActive(myOwnMessageView, false);
        coolDown = null;
    }

    private IEnumerator MessageTimer()
    {
        SetActive(speechBubbleButtonLocker, true);
        yield return new WaitSeconds(messageLiveTime);
        SetActive(speechBubbleButtonLocker, false);
        SetActive(speechBubbleView, false);
        SetActive(myOwnMessageView, false);
        messageTimer = null;
    }

    private static void SetText(UiLabel? label, string? key)
    {
        if (Exists(label))
        {
            label.Text = (key is null ? string.Empty : Localization.Get(key, true) ?? key).ToUpper(CultureInfo.CurrentCulture);
        }
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (Exists(target))
        {
            target.SetActive(active);
        }
    }
}
