/*
 * Fetches the relationship configuration and puts it in the shared configuration model, where a
 * value already present makes later runs skip the request. The command is retained while the
 * request is open and released once the answer is stored.
 */
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.relationship.controller;

/// <summary>Loads the morale rules of relationships once per run; a missing document lets the start-up go on.</summary>
public class LoadRelationshipConfigurationCommand : LoginStepCommand
{
    [Inject]
    public IBackendService backendService { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (configurationModel.RelationshipConfiguration is not null)
        {
            // Nothing was retained on this path, so no Release is owed.
            return;
        }

        // Must come before the request, so that the Release in OnLoaded has a Retain to match even
        // if the answer arrives at once.
        Retain();
        backendService.LoadRelationshipConfiguration(OnLoaded, DontFailOnNotFoundError);
    }

    private void OnLoaded(RelationshipConfigurationVO configuration)
    {
        configurationModel.RelationshipConfiguration = configuration;
        Release();
    }
}
