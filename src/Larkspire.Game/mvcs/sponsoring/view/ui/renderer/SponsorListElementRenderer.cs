/*
 * Fills one row of the sponsorship list and reports a click on it. Setting Data drives the whole
 * row: it stores the sponsorship, localizes the labels, writes the amount through
 * SponsoringAmount, switches the two currency signs and asks for the logo. OnClick then dispatches
 * the stored sponsorship on the signal that GetSignal hands out, so Data has to be set before a
 * click means anything.
 */
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;

/// <summary>One sponsorship of the catalogue: name, long description, days, amount with its currency sign and logo.</summary>
public class SponsorListElementRenderer : Behaviour, IRenderer<SponsorshipVO>, ISignalProvider<SponsorshipSelectedSignal, SponsorshipVO>
{
    /// <summary>
    /// SponsorLogoTextures registers its drawn logos under this same folder, so "ironhill" is found
    /// at "UI/Sponsorship/ironhill".
    /// </summary>
    public const string LogoFolder = "UI/Sponsorship/";
    public const string DayKey = "property_day_template";
    public const string DaysKey = "property_days_template";
    public const long DayMs = 86_400_000L;

    public SponsorshipVO? _data;
    public object? _instance;
    public UiLabel? sponsorshipName;
    public UiLabel? amount;
    public UiLabel? description;
    public UiLabel? duration;
    public UiTexture? logo;
    public UiSprite? c1;
    public UiSprite? c2;
    public readonly CurrencyFormatter cf = new();
    public readonly SponsorshipSelectedSignal sponsorSelectedSignal = new();

    public SponsorshipVO Data
    {
        get => _data!;
        set
        {
            // A null leaves the row showing what it had.
            if (value is null)
            {
                return;
            }

            _data = value;
            var days = value.duration / DayMs;
            NGUIUtils.LocalizeLabel(sponsorshipName, value.loca_key ?? string.Empty);
            NGUIUtils.LocalizeLabel(description, value.loca_key + "_description_long");
            // 86,400,000 ms gives 1 and the singular key, 604,800,000 ms gives 7 and the plural
            // one; anything below two days, zero included, counts as singular.
            NGUIUtils.LocalizeLabel(duration, days < 2 ? DayKey : DaysKey, days)?.UseUpperCase();
            if (Exists(amount))
            {
                amount.Text = SponsoringAmount.Text(value, cf);
            }

            // The same test on currency1 picks the figure in SponsoringAmount.Text, so both must
            // change together or the sign no longer fits the number: at 0 the second sign stands
            // beside currency2.
            Show(c1, value.currency1 > 0);
            Show(c2, value.currency1 < 1);
            LoadLogo(value.sponsorshipId);
        }
    }

    /// <summary>The logo's resource path, or null for an id that is not a plain name.</summary>
    public static string? LogoPath(string? sponsorshipId) =>
        !string.IsNullOrEmpty(sponsorshipId) && sponsorshipId.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
            ? LogoFolder + sponsorshipId
            : null;

    public SponsorshipSelectedSignal GetSignal(SponsorshipSelectedSignal? sampleType) => sponsorSelectedSignal;

    public void OnClick() => sponsorSelectedSignal.Dispatch(_data!);

    private void LoadLogo(string? sponsorshipId)
    {
        // The id comes from the backend: only a plain name may become a resource path.
        if (LogoPath(sponsorshipId) is not { } path)
        {
            GameLog.Warning($"The sponsorship id \"{sponsorshipId}\" names no logo");
            return;
        }

        ResourceLoader.LoadResource<Texture>(SceneObject, path, texture =>
        {
            // Checked inside the callback, so it holds for the moment the texture arrives.
            if (Exists(logo) && texture is not null)
            {
                logo.MainTexture = texture;
            }
        });
    }

    private static void Show(Component? component, bool shown)
    {
        if (Exists(component))
        {
            component.SceneObject.SetActive(shown);
        }
    }
}
