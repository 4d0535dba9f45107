using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>A field player offered in a product.</summary>
public class FieldPlayerProductVO
{
    public int strength;

    public int age;

    public int potential;

    public FieldPlayerPosition bestPosition;
}
