using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.view.ui.renderer;

/// <summary>
/// One camp's card: title, stars, the form, freshness and morale it adds, and its price in budget or coins over the
/// buy button. The buy signal carries the card, so the overlay knows which camp and which button it was.
/// </summary>
public class TrainingsCampElementRenderer : Behaviour, IRenderer<TrainingsCampVO?>
{
    public const string TITLE_SUFFIX = "_title";
    public const string STAR_SPRITE = "ClubStar";
    public const float waitSpinner = 0.2f;

    public UiLabel? currencyCost;
    public UiSprite? currency1;
    public UiSprite? currency2;
    public UiSprite? stars;
    public UiLabel? nameLabel;
    public UiLabel? bonus1Value;
    public UiLabel? bonus2Value;
    public UiLabel? bonus3Value;
    public SpinnerFeature? spinner;
    public UiButton? applyButton;
    public readonly CurrencyFormatter cf = new();
    public readonly Signal<TrainingsCampElementRenderer> buySignal = new();

    private TrainingsCampVO? _data;

    public TrainingsCampVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
            {
                return;
            }

            var titleKey = value.trainingsCampId + TITLE_SUFFIX;
            SetText(nameLabel, (Localization.Get(titleKey) ?? titleKey).ToUpper(CultureInfo.CurrentCulture));
            if (Exists(stars))
            {
                stars.SpriteName = STAR_SPRITE + value.stars.ToString(CultureInfo.InvariantCulture);
                // Each rating is a row of its own width; drawn at it, the stars keep their shape.
                if (stars.Sprite is { } row)
                {
                    stars.SetDimensions(row.Width, row.Height);
                }
            }

            SetText(bonus1Value, Bonus(value.form));
            SetText(bonus2Value, Bonus(value.freshnes));
            SetText(bonus3Value, Bonus(value.moral));
            var inBudget = value.currency1 > 0;
            SetText(currencyCost, inBudget ? cf.Format(value.currency1) : value.currency2.ToString(CultureInfo.CurrentCulture));
            Show(currency1, inBudget);
            Show(currency2, !inBudget);
            if (SceneObject.ActiveInHierarchy)
            {
                StartRoutine(FinishSpinner());
            }
        }
    }

    /// <summary>The buy button's handler.</summary>
    public void BuyThis() => buySignal.Dispatch(this);

    private IEnumerator FinishSpinner()
    {
        yield return new WaitSeconds(waitSpinner);
        spinner?.FinishLoading();
    }

    private static string Bonus(int points) => "+" + points.ToString(CultureInfo.CurrentCulture);

    private static void SetText(UiLabel? label, string text)
    {
        if (Exists(label))
        {
            label.Text = text;
        }
    }

    private static void Show(Component? part, bool shown)
    {
        if (Exists(part))
        {
            part.SceneObject.SetActive(shown);
        }
    }
}
