/*
 * Fills the injuries screen from the own club's players. On registration it hands the texture
 * cache to the three lists, sorts the injured players into short, mid and long term, and then sets
 * the bar and the lists from that result. Populate must run before SetBar and SetData, since it
 * fills the total and the three lists they read. Views that do not exist are skipped.
 */
using Assets.Scripts.mvcs.injuries.view.ui;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.injuries.view;

/// <summary>
/// Sorts the own club's injured players by how long their injury still lasts and rates the situation, once, when
/// the screen opens: the screen shows that moment and does not follow later changes.
/// </summary>
public class InjuriesMediator : Mediator
{
    public const int noInjuriesThreshold = 0;
    public const float noInjuriesProgressValue = 0f;
    public const string noInjuriesLocaKey = "injuries_state_none";
    /// <summary>
    /// The thresholds are inclusive upper limits: 0 is none, 1 to 3 few, 4 to 6 normal, and 7 or
    /// more many.
    /// </summary>
    public const int fewInjuriesThreshold = 3;
    public const float fewInjuriesProgressValue = 1f / 3f;
    public const string fewInjuriesLocaKey = "injuries_state_few";
    public const int normalInjuriesThreshold = 6;
    public const float normalInjuriesProgressValue = 2f / 3f;
    public const string normalInjuriesLocaKey = "injuries_state_normal";
    public const float manyInjuriesProgressValue = 1f;
    public const string manyInjuriesLocaKey = "injuries_state_many";
    /// <summary>
    /// Both limits are compared with the time left until endTime, so they must use the unit of
    /// GameTimer.Now. The comparison is strict: exactly 259,200,000 left is still mid term, and one
    /// more is long term.
    /// </summary>
    public const long longTermInjury = 259_200_000L;
    public const long midTermInjury = 43_200_000L;

    private readonly List<FieldPlayerVO> _shortTermInjuredFieldPlayers = [];
    private readonly List<FieldPlayerVO> _midTermInjuredFieldPlayers = [];
    private readonly List<FieldPlayerVO> _longTermInjuredFieldPlayers = [];
    private int _totalInjuries;

    [Inject]
    public InjuriesView view { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public IAssetCache<string, Texture> TextureCache { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        var lists = new[] { view.shortTermInjuriesListView, view.midTermInjuriesListView, view.longTermInjuriesListView };
        foreach (var list in lists)
        {
            // The cache is bound before any players are handed over, so the lists already have it
            // when their data arrives.
            BindPortraitCache(list);
        }

        Populate();
        SetBar();
        SetData(view.shortTermInjuriesListView, _shortTermInjuredFieldPlayers);
        SetData(view.midTermInjuriesListView, _midTermInjuredFieldPlayers);
        SetData(view.longTermInjuriesListView, _longTermInjuredFieldPlayers);
    }

    private void BindPortraitCache(InjuriesListView? list)
    {
        if (EngineObject.Exists(list) && list.InjectionBinder is { } binder)
        {
            // The earlier binding for this type is removed first, so that this mediator's cache
            // takes its place.
            binder.Unbind<IAssetCache<string, Texture>>();
            binder.Bind<IAssetCache<string, Texture>>().ToValue(TextureCache);
        }
    }

    private void Populate()
    {
        // Clearing the lists and the total keeps a repeated call from counting players twice.
        _shortTermInjuredFieldPlayers.Clear();
        _midTermInjuredFieldPlayers.Clear();
        _longTermInjuredFieldPlayers.Clear();
        _totalInjuries = 0;
        var players = FieldPlayerModel.GetByClubId(ClubModel.MyClub?.id);
        // The time is read once, so that all players are measured against the same moment.
        var now = GameTimer.Now;
        foreach (var player in players)
        {
            // An injury that ends exactly now counts as over, and the player is neither listed nor
            // counted.
            if (player.injury is not { } injury || injury.endTime <= now)
            {
                continue;
            }

            _totalInjuries++;
            // The long limit is tested first because an injury beyond it is also beyond the mid
            // limit.
            if (injury.endTime > now + longTermInjury)
            {
                _longTermInjuredFieldPlayers.Add(player);
            }
            else if (injury.endTime > now + midTermInjury)
            {
                _midTermInjuredFieldPlayers.Add(player);
            }
            else
            {
                _shortTermInjuredFieldPlayers.Add(player);
            }
        }
    }

    private void SetBar()
    {
        // The label is hidden first and shown again below only when nobody is injured.
        if (EngineObject.Exists(view.noInjuriesLabel))
        {
            view.noInjuriesLabel.SceneObject.SetActive(false);
        }

        // The first matching arm wins, so the limits must rise from top to bottom. Four injuries
        // pass the limits 0 and 3, match 6 and give a bar of two thirds with the normal caption.
        var (value, key) = _totalInjuries switch
        {
            <= noInjuriesThreshold => (noInjuriesProgressValue, noInjuriesLocaKey),
            <= fewInjuriesThreshold => (fewInjuriesProgressValue, fewInjuriesLocaKey),
            <= normalInjuriesThreshold => (normalInjuriesProgressValue, normalInjuriesLocaKey),
            _ => (manyInjuriesProgressValue, manyInjuriesLocaKey),
        };
        if (_totalInjuries <= noInjuriesThreshold && EngineObject.Exists(view.noInjuriesLabel))
        {
            view.noInjuriesLabel.SceneObject.SetActive(true);
        }

        view.SetInjuriesBar(value, key);
    }

    private static void SetData(InjuriesListView? list, List<FieldPlayerVO> players)
    {
        if (EngineObject.Exists(list))
        {
            list.Data = players;
        }
    }
}
