using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Enters the first own team in the league, as its profile screen would; works on any screen.</summary>
    public void SignUp(int prefecture = 12)
    {
        const int foundingYear = 1955, tactics = 0;
        var team = GetSchoolData(0, DataType.OWN);
        Ask((client, done) => client.CallSignUp(
            team.schoolName, prefecture, foundingYear, ConvertServerHumanDatas(team), tactics, team.uniformNo, team.formationNo,
            achieve1: 1, achieve2: 0, achieveLink: 0, noBattle: 0, done));

        SetIsUseNationalExpedition(0, true);
        SetSchoolData(0, DataType.OWN, 0, DataType.NETWORK_PROFILE);
        SetPrefectures(0, prefecture, DataType.NETWORK_PROFILE);
        SetFoundingYear(0, foundingYear, DataType.NETWORK_PROFILE);
        SetTacticsType(0, tactics, DataType.NETWORK_PROFILE);
    }

    /// <summary>Runs one operation of the league client to its end, which must be a success.</summary>
    public BraskNetwork.ReturnData Ask(Action<BraskNetwork, BraskNetwork.CallBackData> operation)
    {
        WaitUntil(() => BraskNetwork.Existing is not null, "the league client");
        BraskNetwork.ReturnData? answer = null;
        operation(BraskNetwork.Instance, data => answer = data);
        WaitUntil(() => answer is not null, "the store's answer", seconds: 60);
        return answer is { Succeeded: true } success ? success : throw DeadEnd($"The league client answered {answer?.result}");
    }
}
