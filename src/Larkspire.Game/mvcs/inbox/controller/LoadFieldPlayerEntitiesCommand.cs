/*
 * Supplies the field player part of the letter loading: the base class picks the ids, and this
 * class loads the players and adds them to the field player model.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Loads the field players a letter names on every selection, so its figures are today's.</summary>
public class LoadFieldPlayerEntitiesCommand : AbstractLoadEntitiesCommand
{
    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    public override EntityType entityType => EntityType.FieldPlayer;

    /// <summary>
    /// Passed on to the letter model's entity lookup, so players already held are requested too;
    /// with false their older figures would stay on the letter.
    /// </summary>
    protected override bool includeAvailable => true;

    protected override string? unreadableText => "fieldplayer entities could not be parsed for letterType {0}";

    protected override void Load(List<ObjectId> ids) =>
        fieldPlayerService.LoadFieldPlayersByIds(ids, players =>
        {
            foreach (var player in players)
            {
                fieldPlayerModel.Add(player);
            }

            OnSuccess();
        }, OnError);
}
