/*
 * Shows the contract state of one staff category and passes on the player's taps. Setting Data
 * stores the instance, fills the labels while the contract runs and then lets CheckActiveStatus
 * choose between the two containers. That method also starts the once-a-second routine that drains
 * the contract bar, so it runs again whenever the tile is enabled. Releasing takes two steps: the
 * button raises releaseRequestedSignal, and Release raises releaseSignal once the question has
 * been answered.
 */
using System.Collections;
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view;

/// <summary>
/// The tile of one staff category: the running staff member with a bar of the contract time left, or an invitation
/// to hire one; a tap opens the staff shop on the category.
/// </summary>
public class EmployeePreviewView : AbstractPreviewView<EmployeeInstanceVO?>
{
    public const string ReleaseQuestionKey = "dialog_body_release_employee";

    /// <summary>
    /// Must be set before OnCreate runs, since the label keys are built from it there and not again
    /// later.
    /// </summary>
    public EmployeeCategory category = EmployeeCategory.analyst;
    public MenuLinkView? linkView;
    public SceneObject? noEmployerContainer;
    public UiLabel? noEmployerDescription;
    public UiLabel? noEmployerHeader;
    public SceneObject? employerContainer;
    public UiLabel? employerHeader;
    public UiLabel? bonus;
    public UiLabel? tier;
    public UiLabel? nameLabel;
    public UiSprite? stars;
    public StaffPerksRenderer? perksRenderer;
    public UiProgressBar? countDownProgressBar;

    /// <summary>Raised with the shown staff member once the release is confirmed.</summary>
    public readonly Signal<EmployeeInstanceVO> releaseSignal = new();

    /// <summary>Raised by the release button; the mediator asks before the release.</summary>
    public readonly Signal<EmployeeInstanceVO> releaseRequestedSignal = new();

    private readonly WaitSeconds oneSecond = new(1f);
    private EmployeeInstanceVO? data;
    /// <summary>
    /// The running bar routine, or null when none runs; StopBar and the routine's own end both
    /// clear it.
    /// </summary>
    private Routine? barUpdater;

    public override EmployeeInstanceVO? Data
    {
        get => data;
        set
        {
            data = value;
            if (HasEmployee)
            {
                Render(value!);
            }

            CheckActiveStatus();
        }
    }

    /// <summary>
    /// True only for an unfired instance whose end time lies ahead. It is worked out from the game
    /// clock on each read, so it can turn false without Data being set.
    /// </summary>
    public bool HasEmployee => data is { isFired: false } && GameTimer.Now < data.endTime;

    public static string CategoryPart(EmployeeCategory category) => StringUtil.CamelCaseToUnderScore(category.ToString());

    public void OpenShop()
    {
        if (!Exists(linkView))
        {
            return;
        }

        // The prefab is loaded only when the link has no target yet, and is then kept on the link
        // for later taps. The category travels as contextData.
        linkView.ShowCustomContent(new ContentChangeData
        {
            prefab = linkView.target ??= Resources.Load<SceneObject>(linkView.pathName + linkView.prefabNameForResourceLoading),
            contextData = category,
            previousSubScreen = Exists(linkView.centerOnChild) ? linkView.centerOnChild.CenteredObject?.Name ?? string.Empty : string.Empty,
            name = MenuLinkView.MenuRequestName,
        });
    }

    public void OnReleaseClick()
    {
        if (HasEmployee)
        {
            releaseRequestedSignal.Dispatch(data!);
        }
    }

    /// <summary>The release after the question was confirmed.</summary>
    public void Release()
    {
        if (data is not null)
        {
            releaseSignal.Dispatch(data);
        }
    }

    public void CheckActiveStatus()
    {
        // The old routine is stopped before a new one starts, so repeated calls never leave two
        // routines driving one bar. An inactive tile starts none; OnEnable calls this again.
        var has = HasEmployee;
        noEmployerContainer?.SetActive(!has);
        employerContainer?.SetActive(has);
        StopBar();
        if (has && SceneObject.ActiveInHierarchy && Exists(countDownProgressBar))
        {
            barUpdater = StartRoutine(UpdateBar());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Only these parts are required. Tier, bonus, stars, name and perks may be missing, as in
        // the compact tile, and Render skips them. The error is logged and creation goes on.
        if (noEmployerContainer is null || employerContainer is null || noEmployerHeader is null || employerHeader is null || linkView is null || countDownProgressBar is null)
        {
            GameLog.Error("Assertion failed: the staff tile '" + Name + "' needs both containers, both headers, its shop link and its contract bar");
        }

        var part = CategoryPart(category);
        NGUIUtils.LocalizeLabel(noEmployerHeader, "property_no_employee_category_" + part);
        NGUIUtils.LocalizeLabel(employerHeader, "property_employee_category_" + part);
        NGUIUtils.LocalizeLabel(noEmployerDescription, "tile_no_employer_" + part + "_description");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CheckActiveStatus();
    }

    protected override void OnDisable()
    {
        StopBar();
        base.OnDisable();
    }

    private void Render(EmployeeInstanceVO instance)
    {
        var employee = instance.employee;
        if (employee is null)
        {
            return;
        }

        if (Exists(bonus))
        {
            // Without a description key, the text is composed from the perks and set as plain
            // text; otherwise the key's "_short" variant is localized.
            if (string.IsNullOrEmpty(employee.bonusDescription))
            {
                NGUIUtils.UnLocalizeLabel(bonus, StaffUtil.GetBonusDescriptionByEmployeePerks(employee.perks, false));
            }
            else
            {
                NGUIUtils.LocalizeLabel(bonus, employee.bonusDescription + "_short");
            }
        }

        if (Exists(nameLabel))
        {
            nameLabel.Text = StaffUtil.GetNameByEmployee(employee);
        }

        perksRenderer?.RenderPerks(employee.perks);
        if (Exists(tier))
        {
            NGUIUtils.UnLocalizeLabel(tier, employee.tier.ToString());
        }

        if (Exists(stars))
        {
            // The star count is raised to at least 1, so 0 stars shows "ClubStar1".
            stars.SpriteName = "ClubStar" + Math.Max(1, employee.stars).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void StopBar()
    {
        if (barUpdater is not null)
        {
            StopRoutine(barUpdater);
            barUpdater = null;
        }
    }

    private IEnumerator UpdateBar()
    {
        while (HasEmployee)
        {
            var span = data!.endTime - data.startTime;
            // The share of the contract still left: with start 0, end 1000 and now 250 the bar
            // stands at 0.75. A span of zero or less gives an empty bar instead of a division by
            // zero.
            countDownProgressBar!.Value = span <= 0 ? 0f : (float)((double)(data.endTime - GameTimer.Now) / span);
            yield return oneSecond;
        }

        barUpdater = null;
    }
}
