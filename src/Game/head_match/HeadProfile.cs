using System.Globalization;
using Dolvane.Game.League;

namespace Dolvane.Game.HeadMatch;

/// <summary>What a player shows the rival. It travels as the player's name in the room, its three fields joined by 區.</summary>
public sealed record HeadProfile(string School, string Title, int UniformNo)
{
    public const string Computer = "CPU區サッカーAI區0";

    const string Separator = "區";

    /// <summary>The league profile's school and title, in the uniform of the team that plays in the league.</summary>
    public static HeadProfile Own()
    {
        var title = OnlineUserData.TitleText(
            Prefs.GetInt(OnlineProfileUser.PREF_TEMP_ACHIEVE_1, 1), Prefs.GetInt(OnlineProfileUser.PREF_TEMP_ACHIEVE_LINK),
            Prefs.GetInt(OnlineProfileUser.PREF_TEMP_ACHIEVE_2));
        var uniformNo = LeagueRecord.EnteredSchoolNo is { } entered ? SchoolData.GetUniformNo(entered) : 0;
        return new(SchoolData.GetSchoolData(0, SchoolData.DataType.NETWORK_PROFILE).schoolName, title, uniformNo);
    }

    /// <summary>Reads a string that may come from anyone: missing texts are empty and an unknown uniform is the first.</summary>
    public static HeadProfile Parse(string playerString)
    {
        var fields = playerString.ReplaceLineEndings("").Split(Separator);
        var number = fields.ElementAtOrDefault(2);
        var isKnown = int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var uniformNo)
            && uniformNo < UniformListManager.GetNum();
        return new(fields[0], fields.ElementAtOrDefault(1) ?? "", isKnown ? uniformNo : 0);
    }

    public override string ToString() => string.Join(
        Separator, School.Replace(Separator, ""), Title.Replace(Separator, ""), UniformNo.ToString(CultureInfo.InvariantCulture));
}
