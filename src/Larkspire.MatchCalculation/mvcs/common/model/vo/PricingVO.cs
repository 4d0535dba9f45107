/*
 * Pairs an amount with the currency it is counted in.
 */
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.common.model.vo;

public class PricingVO
{
    public long amount;
    public Currency currency;
}
