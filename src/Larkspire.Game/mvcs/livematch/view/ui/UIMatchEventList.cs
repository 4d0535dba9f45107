/*
 * Binds the generic list to match events and adds no behaviour.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

public class UIMatchEventList : UIList<MatchEventVO>
{
}
