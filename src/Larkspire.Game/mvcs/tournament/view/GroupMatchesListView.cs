using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>The own group's match days, one row per day.</summary>
public class GroupMatchesListView : ListView<List<MatchVO>>
{
}
