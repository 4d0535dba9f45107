/*
 * Tests a product's tags for one tag, with null counting as no tags.
 */
using com.quorvane.larkspire.mvcs.shop.model.vo;

namespace com.quorvane.larkspire.mvcs.shop.util;

public static class ProductTagsArrayContains
{
    public static bool Contains(ProductTags[]? tags, ProductTags tag) => tags is not null && Array.IndexOf(tags, tag) >= 0;
}
