/*
 * Assigning a letter stops the running countdown, gathers the placeholders from its entities and
 * parameters, and then chooses a text. A letter without an expireTime parameter gets a fixed text:
 * the income, transferred or plain one. With that parameter, RenderNpuOfferLetter shows the
 * expired text or starts a routine that rewrites the label every second until the expiry. The
 * placeholder map is built once per assignment and shared with that routine, which updates its
 * remaining time in place.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>
/// The body of the transfer, contract and offer letters: the terms of the letter's negotiation and player, the
/// key by the letter's state, and for an expiring offer the time left, counted down on screen.
/// </summary>
public class NegotiationLetterRenderer : AbstractLetterDetailRenderer
{
    public const string TRANSFERED_KEY = "letter_body_fieldplayer_has_been_transfered_to_an_other_club";
    public const string NEW_SUFFIX = "_new";
    public const string DETAIL_SUFFIX = "_detail";
    public const string EXPIRED_SUFFIX = "_expired";

    public UiLabel? label;
    public CurrencyFormatter currencyFormatter = new();
    /// <summary>
    /// The running countdown, kept so that Reset or the next letter can stop it; otherwise an old
    /// routine would go on overwriting the label.
    /// </summary>
    public Routine? timeObserver;
    public LetterVO? _data;

    public override LetterVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    public override void Reset()
    {
        base.Reset();
        StopRoutine(timeObserver);
        timeObserver = null;
    }

    /// <summary>
    /// Builds a new map on each call, so callers may add their own entries such as income or
    /// expires. A missing player, negotiation or set of terms gives empty strings rather than
    /// missing placeholders.
    /// </summary>
    public Dictionary<string, string> GetLetterValues(LetterVO value)
    {
        var player = LetterUtil.GetEntityByKey<FieldPlayerVO>(value, EntityKeys.fieldPlayer);
        var negotiation = LetterUtil.GetEntityByKey<NegotiationVO>(value, EntityKeys.negotiation);
        var offer = negotiation?.fieldPlayerOffer;
        var claims = negotiation?.fieldPlayerClaims;
        // Null means no such term and stays blank, while a real amount of 0 is still formatted.
        string Money(long? amount) => amount is { } sum ? currencyFormatter.Format(sum) : string.Empty;
        string Number(int? number) => number?.ToString(CultureInfo.CurrentCulture) ?? string.Empty;
        string Role(FieldPlayerContractTermsVO? terms) =>
            terms is null ? string.Empty : Localization.Get("property_fieldplayer_promise_" + StringUtil.CamelCaseToUnderScore(terms.promise.ToString())) ?? string.Empty;

        // The two strength entries round differently: 71.6 gives 71 for strength, which is
        // floored, and 72 for bestPositionValue, which goes to the nearest whole number with
        // halves to even. Salary comes from the letter's parameters rather than the offer, and an
        // absent one is formatted as 0.
        return new Dictionary<string, string>
        {
            ["my_managername"] = LetterValues.ManagerName(value),
            ["managername"] = GetOtherPlayer(value),
            ["my_clubname"] = LetterValues.MyClubName(value),
            ["clubname"] = LetterValues.OtherClubName(value),
            ["fieldplayer"] = LetterValues.FieldPlayerDetails(value),
            ["strength"] = player is null ? string.Empty : MathF.Floor(player.strength).ToString(CultureInfo.CurrentCulture),
            ["bestposition"] = player is null ? string.Empty : Localization.Get(FieldPlayerUtil.PositionKey(player.bestPosition)) ?? string.Empty,
            ["transferoffer"] = Money(negotiation?.clubOffer?.currency1),
            ["transferclaim"] = Money(negotiation?.clubClaims?.currency1),
            ["salaryoffer"] = Money(offer?.currency1),
            ["salaryclaim"] = Money(claims?.currency1),
            ["durationoffer"] = Number(offer?.contractDuration),
            ["durationclaim"] = Number(claims?.contractDuration),
            ["roleoffer"] = Role(offer),
            ["roleclaim"] = Role(claims),
            ["transferfeeoffer"] = Money(offer?.transferFee),
            ["transferfeeclaim"] = Money(claims?.transferFee),
            ["seasons"] = Number(offer?.contractDuration),
            ["salary"] = currencyFormatter.Format(GetSalary(value)),
            ["marketValue"] = Money(player?.marketValue),
            ["bestPositionValue"] = player is null ? string.Empty : Math.Round(player.strength, MidpointRounding.ToEven).ToString(CultureInfo.CurrentCulture),
            ["newClubName"] = LetterValues.Text(value, "newClubName") ?? string.Empty,
        };
    }

    public string GetOtherPlayer(LetterVO letter) => Convert(letter, "otherPlayer", "string", value => System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty, string.Empty);

    /// <summary>
    /// The text "1200" gives 1200; text that is not a whole number or a value beyond the int range
    /// logs a warning and gives 0.
    /// </summary>
    public int GetSalary(LetterVO letter) => Convert(letter, "salary", "int", value => System.Convert.ToInt32(value, CultureInfo.InvariantCulture), 0);

    /// <summary>
    /// Adds the time left to the map, then either settles on the expired text or hands the map to
    /// the countdown. An expireTime that cannot be read counts as 0.
    /// </summary>
    public void RenderNpuOfferLetter(NegotiationVO? negotiation, LetterVO letter, Dictionary<string, string> letterValues)
    {
        var expireTime = LetterValues.Long(letter, "expireTime") ?? 0;
        letterValues["expires"] = DurationFormatter.FormatDaysHoursMinutesSecondsLeft(expireTime - GameTimer.Now);
        // An offer in any state but the accepted one reads as expired even with time left. Without
        // a negotiation only the clock decides: the countdown starts regardless and, if the expiry
        // has passed, goes straight to the expired text.
        if (negotiation is not null && (expireTime < GameTimer.Now || negotiation.state != NegotiationState.fieldplayerOfferAccepted))
        {
            NGUIUtils.LocalizeLabel(label, LetterValues.BodyKey(letter.letterType) + EXPIRED_SUFFIX, letterValues);
            return;
        }

        timeObserver = ObserveTime(letterValues, letter.letterType, expireTime);
    }

    public Routine? ObserveTime(Dictionary<string, string> values, LetterType letterType, long expTime) => StartRoutine(Countdown(values, letterType, expTime));

    private void Render(LetterVO letter)
    {
        // Must come before any text is set, since the fixed texts below start no routine that
        // would replace the old handle.
        StopRoutine(timeObserver);
        timeObserver = null;
        var map = GetLetterValues(letter);
        var negotiation = LetterUtil.GetEntityByKey<NegotiationVO>(letter, EntityKeys.negotiation);
        var key = LetterValues.BodyKey(letter.letterType);
        // The key's mere presence selects the offer path, whatever its value.
        if (!letter.keyValuePairs.ContainsKey("expireTime"))
        {
            var income = LetterValues.Long(letter, "income") ?? 0;
            // Checked first, so an owner's completed sale with a non-zero income shows the income
            // text even when newClubName is also filled.
            if (income != 0 && letter.letterType == LetterType.TransferCompletedForOwner)
            {
                map["income"] = currencyFormatter.Format(income);
                NGUIUtils.LocalizeLabel(label, key + NEW_SUFFIX, map);
                return;
            }

            // newClubName is always in the map, empty when the letter lacks it, so it can be read
            // without a check.
            NGUIUtils.LocalizeLabel(label, map["newClubName"].Length == 0 ? key : TRANSFERED_KEY, map);
            return;
        }

        RenderNpuOfferLetter(negotiation, letter, map);
    }

    private IEnumerator Countdown(Dictionary<string, string> values, LetterType letterType, long expiry)
    {
        var key = LetterValues.BodyKey(letterType);
        // The detail text is used only if the localization has it; the expired text is built from
        // the plain key either way.
        var display = Localization.Exists(key + DETAIL_SUFFIX) ? key + DETAIL_SUFFIX : key;
        // Tested before the first wait, so an expiry already reached skips the loop and shows the
        // expired text at once.
        while (GameTimer.Now < expiry)
        {
            values["expires"] = DurationFormatter.FormatDaysHoursMinutesSecondsLeft(expiry - GameTimer.Now);
            NGUIUtils.LocalizeLabel(label, display, values);
            yield return new WaitSeconds(1f);
        }

        NGUIUtils.LocalizeLabel(label, key + EXPIRED_SUFFIX, values);
    }

    // A value of the wrong kind is logged by its failure and read as the fallback, so the body still shows.
    private static T Convert<T>(LetterVO letter, string key, string target, Func<object, T> convert, T fallback)
    {
        // An absent or null parameter is an ordinary case and returns the fallback without a
        // warning.
        if (!letter.keyValuePairs.TryGetValue(key, out var value) || value is null)
        {
            return fallback;
        }

        try
        {
            return convert(value);
        }
        catch (OverflowException)
        {
            GameLog.Warning($"OverFlowException casting {key} to {target}");
        }
        catch (FormatException)
        {
            GameLog.Warning($"FormatException casting {key} to {target}");
        }
        catch (InvalidCastException)
        {
            GameLog.Warning($"InvalidCastException casting {key} to {target}");
        }
        catch (Exception)
        {
            GameLog.Warning($"Cannot convert {key} to {target}");
        }

        return fallback;
    }
}
