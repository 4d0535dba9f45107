/*
 * Fixes the generic UIList's entry type to FieldPlayerStatisticListEntryVO and inherits its
 * behaviour unchanged.
 */
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view.ui;

public class UIFieldPlayerStatisticList : UIList<FieldPlayerStatisticListEntryVO>
{
}
