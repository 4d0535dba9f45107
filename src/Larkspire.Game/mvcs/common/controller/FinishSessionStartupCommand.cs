using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Ends the session start-up: the manager level table and the manager actions are loaded first, so the header and
/// every club card of the game find their points and prices; then, once no club setup is open, the game scene loads
/// beside the login scene and the login screens close. A setup still open at this point holds the step until it has
/// been validated.
/// </summary>
public class FinishSessionStartupCommand : LoginStepCommand
{
    public const string GAME_SCENE = "gameScene";
    public const string FINISHED_EVENT = "login:step:finishedSessionStartUp";
    public const string LOGIN_STEP_EVENT = "loginStep";

    [Inject]
    public LoginCompletedSignal loginCompletedSignal { get; set; } = null!;

    [Inject]
    public IClubSetupModel ClubSetupModel { get; set; } = null!;

    [Inject]
    public ClubValidatedSignal ClubValidatedSignal { get; set; } = null!;

    [Inject]
    public IManagerActionService ManagerActionService { get; set; } = null!;

    [Inject]
    public IManagerActionModel ManagerActionModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public IManagerSkillsService ManagerSkillsService { get; set; } = null!;

    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        new ManagerLevelsLoader(ManagerSkillsService, ManagerSkillsModel).Load(LoadManagerActions, Fail);
    }

    private void LoadManagerActions() =>
        new ManagerActionsLoader(ManagerActionService, ManagerActionModel, SeasonModel)
            .Load(AwaitClubSetup, errors => OnLoadError(errors, AwaitClubSetup));

    private void AwaitClubSetup()
    {
        if (!ClubSetupModel.IsInProgress)
        {
            Finish();
            return;
        }

        ClubValidatedSignal.AddOnce(OnClubValidated);
    }

    private void OnClubValidated(ClubVO club) => Finish();

    private void Finish()
    {
        AnalyticsService?.SendDesignEvent(FINISHED_EVENT, 1f);
        AnalyticsService?.SendDesignEvent(LOGIN_STEP_EVENT, new Dictionary<string, object> { ["step"] = "finishedSessionStartUp" });
        SceneManager.LoadScene(GAME_SCENE, LoadSceneMode.Additive);
        loginCompletedSignal.Dispatch();
        Release();
    }
}
