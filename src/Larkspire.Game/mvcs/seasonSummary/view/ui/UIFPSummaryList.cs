/*
 * Fixes the generic list's element type to FPSummaryVO and adds nothing else.
 */
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui;

public class UIFPSummaryList : UIList<FPSummaryVO>
{
}
