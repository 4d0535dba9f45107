/*
 * Closes the generic UIStaticList over SponsorshipVO and adds no behaviour of its own.
 */
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.util.view.ui.list;

namespace com.quorvane.larkspire.mvcs.sponsoring.view.ui;

public class UiSponsoringList : UIStaticList<SponsorshipVO>
{
}
