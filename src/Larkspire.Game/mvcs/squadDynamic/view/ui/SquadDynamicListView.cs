/*
 * Fixes the generic list view to squad dynamic properties; all behaviour is inherited.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view.ui;

public class SquadDynamicListView : ListView<SquadDynamicPropertyVO>
{
}
