/*
 * Supplies the club part of the letter loading: the base class picks the ids and retains, and this
 * class asks the club service and stores the answer in the club model.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Loads the clubs a letter names, its sender among them, unless they were loaded before.</summary>
public class LoadClubEntitiesCommand : AbstractLoadEntitiesCommand
{
    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public override EntityType entityType => EntityType.Club;

    protected override string? unreadableText => "club entities could not be parsed for letterType {0}";

    /// <summary>
    /// The club service takes ids as strings. All clubs are stored before OnSuccess, which
    /// announces the letter and releases the command.
    /// </summary>
    protected override void Load(List<ObjectId> ids) =>
        clubService.LoadClubsByIds(ids.Select(id => id.ToString()).ToList(), clubs =>
        {
            foreach (var club in clubs)
            {
                clubModel.Add(club);
            }

            OnSuccess();
        }, OnError);
}
