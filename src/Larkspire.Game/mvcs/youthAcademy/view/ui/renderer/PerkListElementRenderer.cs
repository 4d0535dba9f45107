using System.Globalization;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.youthAcademy.controller;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer;

/// <summary>A perk tile: frame by rarity, icon by kind, covered when applied and, for the premium perk, when locked.</summary>
public class PerkListElementRenderer : LabelRenderer, IRenderer<AcademyPerkVO?>
{
    public SceneObject? silver, gold, black;
    public SceneObject? mid, off, def, scout, talk;
    public SceneObject? used;
    public SceneObject? locked;

    private AcademyPerkVO? _data;

    public AcademyPerkVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render();
        }
    }

    private void Render()
    {
        var perk = _data;
        PerkTileParts.ShowFrame(perk, silver, gold, black);
        PerkTileParts.ShowIcon(perk, mid, off, def, scout, talk);
        if (perk is { premium: true } && Exists(locked))
        {
            locked.SetActive(IsPremiumLocked(perk, GameTimer.Now));
        }

        if (Exists(used))
        {
            var applied = perk is null || perk.youthPlayer is not null;
            used.SetActive(applied);
            if (GetComponent<UiDragDropItem>() is { } handle)
            {
                handle.Enabled = !applied;
            }
        }
    }

    /// <summary>
    /// Whether the premium perk is still to be bought: by its unlock time, else by the stored purchase time, which
    /// is dropped once it has passed.
    /// </summary>
    public static bool IsPremiumLocked(AcademyPerkVO perk, long now)
    {
        if (perk.unlockedUntil is { } until)
        {
            return until < now;
        }

        var prefs = LocalPreferences.Store;
        if (!prefs.HasKey(BuyPremiumPerkCommand.PremiumPerkPaidKey))
        {
            return true;
        }

        if (long.TryParse(prefs.GetString(BuyPremiumPerkCommand.PremiumPerkPaidKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var paidUntil)
            && now < paidUntil)
        {
            return false;
        }

        prefs.DeleteKey(BuyPremiumPerkCommand.PremiumPerkPaidKey);
        return true;
    }
}
