/*
 * Sorts an assigned perk set into the listed perks and the premium tile, then derives from both
 * whether a reroll is open and which end time to count down to. Data is the entry point: its
 * setter refills perks, fills the tile and ends in RenderPerks, which sets wasPerkUsed, the reroll
 * lock and the countdown. OnRoll and PayForPremiumPerk react to the player and pass the request on
 * through signals, so the reroll and the purchase themselves happen in the listeners.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view;

/// <summary>
/// The academy's perk area: the reroll button (locked while a perk of the set is applied or a new set is on its
/// way), the premium perk and the countdown to the end of the set.
/// </summary>
public class YouthAcademyView : View
{
    public const string UnlockQuestionKey = "academy_confirm_unlock_body";
    public const string UnlockHeadlineKey = "academy_confirm_unlock_headline";

    public RerollButton? rerollButton;
    public PremiumPerkButton? premiumPerkButton;
    public UICountdown? countdown;
    public SpinnerFeature? loadingEffect;
    public readonly Signal endTimeReachedSignal = new();
    public readonly Signal<AcademyPerkVO> buyPerkSignal = new();
    public readonly Signal rerollPerksSignal = new();

    public readonly List<AcademyPerkVO> perks = [];
    private int rerollCosts = 3;
    /// <summary>
    /// Starts true, so OnRoll does nothing until RenderPerks has looked at a perk set.
    /// </summary>
    public bool wasPerkUsed = true;
    private List<AcademyPerkVO>? data;

    public int RerollCosts
    {
        get => rerollCosts;
        set
        {
            rerollCosts = value;
            if (rerollButton?.rerollPriceLabel is { } label && Exists(label))
            {
                label.Text = value.ToString(CultureInfo.CurrentCulture);
            }
        }
    }

    public List<AcademyPerkVO>? Data
    {
        get => data;
        set
        {
            data = value;
            // The same list instance is refilled, so a reference held elsewhere sees the new set;
            // a null set leaves it empty.
            perks.Clear();
            foreach (var perk in value ?? [])
            {
                if (!perk.premium)
                {
                    perks.Add(perk);
                }
                else if (premiumPerkButton?.premiumPerk is { } tile && Exists(tile))
                {
                    tile.SceneObject.SetActive(true);
                    tile.Data = perk;
                    // The unlock time itself already counts as over: with 5000 the tile is open at
                    // 4999 and locked at 5000.
                    premiumPerkButton.Locked = perk.unlockedUntil is { } until && GameTimer.Now >= until;
                }
            }

            // Has to follow the loop, because it reads both the refilled list and the perk just
            // put into the tile.
            RenderPerks();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Data may have been assigned before creation; its lock state is then kept.
        if (data is null && Exists(rerollButton))
        {
            rerollButton.Locked = true;
        }
    }

    /// <summary>
    /// The premium perk is not in perks; the tile holds it, so without a tile it counts as absent.
    /// </summary>
    private AcademyPerkVO? PremiumShown => premiumPerkButton?.premiumPerk is { } tile && Exists(tile) ? tile.Data : null;

    private void RenderPerks()
    {
        var premium = PremiumShown;
        var used = perks.Any(p => p.youthPlayer is not null) || premium?.youthPlayer is not null;
        wasPerkUsed = used;
        if (Exists(rerollButton))
        {
            rerollButton.Locked = used;
        }

        // LatestEnding reads the first entry, so an empty list must leave here; a countdown
        // already started is not touched.
        if (perks.Count == 0)
        {
            return;
        }

        var latest = LatestEnding(perks, premium);
        if (Exists(countdown))
        {
            countdown.StartCountdown(latest.endTimeStamp, latest.duration, endTimeReachedSignal.Dispatch);
        }
    }

    /// <summary>The listed perk that ends last (the first of equals); the premium one only when strictly later.</summary>
    public static AcademyPerkVO LatestEnding(IReadOnlyList<AcademyPerkVO> listed, AcademyPerkVO? premium)
    {
        // Needs at least one entry. Ends of 100, 300 and 300 give the second perk; a premium end
        // of 300 does not displace it, 301 does.
        var latest = listed[0];
        foreach (var perk in listed)
        {
            if (perk.endTimeStamp > latest.endTimeStamp)
            {
                latest = perk;
            }
        }

        return premium is not null && premium.endTimeStamp > latest.endTimeStamp ? premium : latest;
    }

    public void OnRoll()
    {
        if (wasPerkUsed)
        {
            return;
        }

        rerollPerksSignal.Dispatch();
        // Stays locked until RenderPerks decides anew for the next set.
        if (Exists(rerollButton))
        {
            rerollButton.Locked = true;
        }
    }

    public void PayForPremiumPerk()
    {
        // Clearing the lock switches off the unlock collider while the question is open; the
        // LockPremium callback turns it on again.
        if (Exists(premiumPerkButton))
        {
            premiumPerkButton.Locked = false;
        }

        UiMessageFactory.ShowDefaultDecisionMessage(
            Localization.Get(UnlockQuestionKey) ?? UnlockQuestionKey,
            Localization.Get(UnlockHeadlineKey) ?? UnlockHeadlineKey,
            () =>
            {
                // Read when the question is answered, not when it is asked, so a perk replaced in
                // the meantime is bought as the tile now shows it.
                if (PremiumShown is { } perk)
                {
                    buyPerkSignal.Dispatch(perk);
                }
                else
                {
                    LockPremium();
                }
            },
            LockPremium);
    }

    private void LockPremium()
    {
        if (Exists(premiumPerkButton))
        {
            premiumPerkButton.Locked = true;
        }
    }
}
