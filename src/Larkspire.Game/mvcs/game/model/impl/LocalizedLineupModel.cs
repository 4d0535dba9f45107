using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.game.model.impl;

/// <summary>The lineup model of the running game: anonymous players carry the localised placeholder name.</summary>
public sealed class LocalizedLineupModel : LineupModel
{
    protected override string AnonymousLastName() => Localization.Format("anonymous_fp_last_name");
}
