using System.Text;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>The tactic options one club chose for one match.</summary>
public class TacticSettingsInstanceVO
{
    public ClubVO? club;
    public MatchVO? match;

    /// <summary>Setting id to the chosen option, the catalogue's own object.</summary>
    public Dictionary<ObjectId, TacticOptionVO> settings = [];

    public bool isSnapShot;

    public override string ToString()
    {
        var text = new StringBuilder($"[TacticSettingsInstanceVO]: match: {match?.id} settings: \n");
        foreach (var (id, option) in settings)
        {
            text.Append($"id: {id}, setting: {option}\n");
        }
        return text.ToString();
    }
}
