/*
 * Holds one text as a field, because a property cannot be passed by ref.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace Larkspire.Game.Tests.backend.deserializer;

public sealed class ProbeVO : BaseVO
{
    public string? name;
}
