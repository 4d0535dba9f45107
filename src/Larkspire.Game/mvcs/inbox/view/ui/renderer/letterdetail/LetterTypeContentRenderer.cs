using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// The default body: the letter type's own text with the common placeholders. A letter with an expiry shows its
/// expired text once the game clock reaches it, also while it is on screen.
/// </summary>
public class LetterTypeContentRenderer : AbstractLetterDetailRenderer
{
    public const string EXPIRED_SUFFIX = "_expired";
    public const string VIP_LEVEL_PREFIX = "vip_level_";

    public UiLabel? label;
    public Routine? timeObserver;

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    public static string ExpiredKey(LetterType type) => LetterValues.BodyKey(type) + EXPIRED_SUFFIX;

    /// <summary>The placeholders in the order the texts name them.</summary>
    public static Dictionary<string, string> Placeholders(LetterVO letter) => new()
    {
        ["my_managername"] = LetterValues.ManagerName(letter),
        ["managername"] = LetterValues.Text(letter, "otherPlayer") ?? string.Empty,
        ["clubname"] = LetterValues.OtherClubName(letter),
        ["my_clubname"] = LetterValues.MyClubName(letter),
        ["fp_lastName"] = LetterValues.FieldPlayerLastName(letter),
        ["fieldplayer"] = LetterValues.FieldPlayerDetails(letter),
        ["days_without_ads_for_npus"] = LetterValues.Int(letter, "days_without_ads_for_npus").ToString(CultureInfo.InvariantCulture),
        ["last_vip_level"] = VipLevel(LetterValues.Text(letter, "lastVipLevel")),
        ["current_vip_level"] = VipLevel(LetterValues.Text(letter, "currentVipLevel")),
    };

    public override void Reset()
    {
        StopRoutine(timeObserver);
        timeObserver = null;
    }

    public void OnExpire(LetterVO letter, Dictionary<string, string> map) => NGUIUtils.LocalizeLabel(label, ExpiredKey(letter.letterType), map);

    private void Render(LetterVO letter)
    {
        Reset();
        var map = Placeholders(letter);
        var expireTime = LetterValues.Long(letter, "expireTime");
        if (expireTime is { } expiry && GameTimer.Now >= expiry)
        {
            OnExpire(letter, map);
            return;
        }

        NGUIUtils.LocalizeLabel(label, LetterValues.BodyKey(letter.letterType), map);
        if (expireTime is { } end)
        {
            timeObserver = StartRoutine(Countdown(letter, map, end));
        }
    }

    private IEnumerator Countdown(LetterVO letter, Dictionary<string, string> map, long expiry)
    {
        while (GameTimer.Now < expiry)
        {
            yield return new WaitSeconds(1f);
        }

        OnExpire(letter, map);
        timeObserver = null;
    }

    // A tier the table has no text for shows its key, so a gap in the texts is seen rather than an empty line.
    private static string VipLevel(string? level)
    {
        var key = VIP_LEVEL_PREFIX + StringUtil.CamelCaseToUnderScore(level ?? nameof(VipType.Free));
        return Localization.Get(key) ?? key;
    }
}
