/*
 * Drives the league client by hand. Each click handler starts one client operation and hands it a
 * callback, which receives the ReturnData and writes the outcome to the debug log. LogServerState
 * tells the server's states apart, for time, sign-up, login and take-over; LogOutcome tells only
 * success from failure, and can add lines of detail. Apart from the callbacks, OnUpdate copies the
 * client's records into the labels, so the screen follows whatever the client holds.
 */
using System.Globalization;
using static Dolvane.Game.Backend.BraskNetwork;

namespace Dolvane.Game.Backend;

/// <summary>A developer's panel with a button for each of the client's operations, whose answers go to the debug log.</summary>
public sealed class NetworkTest : Behaviour
{
    const string Failed = "通信失敗";
    const string Succeeded = "通信成功";

    public BATTLE_RESULT battleResult { get; set; }
    public string takeOverId { get; set; } = "";

    public required Label myDataText { get; init; }
    public required Label rivalDataText { get; init; }
    public required Label rivalDataListText { get; init; }
    public required Label clockText { get; init; }

    static BraskNetwork Client => BraskNetwork.Instance;

    public void ClickTime() => Client.CallTime(LogServerState);

    /// <summary>
    /// The random number makes test teams easier to tell apart, but two sign-ups can draw the same
    /// one.
    /// </summary>
    public void ClickSignUp() => Client.CallSignUp($"てすと{Rand.Range(0, 999)}高校", 0, 0, "", 0, 0, 0, 0, 0, 0, 0, LogServerState);

    public void ClickLogin() => Client.CallLogin(LogServerState);

    public void ClickTakeOver() => Client.CallTakeOver(takeOverId, LogServerState);

    public void ClickUpdate() => Client.CallUpdateUserData(editableTimeFlg: true, LogOutcome());

    public void ClickFindRival() => Client.CallFindRival(LogOutcome());

    /// <summary>
    /// The list is read from the client inside the callback, once the operation has answered,
    /// because ReturnData does not carry the rivals.
    /// </summary>
    public void ClickFindRivalCompetition() =>
        Client.CallFindRivalCompetition(COMPETITION.NATIONAL, LogOutcome(_ => ["対戦相手:\n" + Numbered(Client.rivalDataList)]));

    public void ClickBattleResult() => Client.CallBattleResult(battleResult, 1, 10, LogOutcome());

    public void ClickGetProfileRanking() => Client.CallGetProfileRanking(LogOutcome(data =>
    [
        $"全体数:{data.profileRanking.addressRankAll}\n" + string.Concat(
            data.profileRanking.addressRankArray.Select(entry => $"{OnlineUserData.AddressList[entry.index]}:{entry.count}\n")),
    ]));

    public void ClickGetDailyRanking() => Client.CallGetWeeklyRanking(RANKING_KIND.WIN, nowData: false, LogOutcome(data =>
    [
        "順位:\n" + Numbered(data.dailyRanking.rankArray.Select(entry => entry.schoolData)),
        ShortDate(data.dailyRanking.startDate),
        ShortDate(data.dailyRanking.endDate),
    ]));

    public void ClickRewardCheck() =>
        Client.CallRewardCheck(LogOutcome(data => [$"勝ち{data.reward.winNum}", $"得点率{data.reward.scoreNum}"]));

    public void CallNewUserData() => Client.CallNewUserData(LogOutcome());

    protected override void OnUpdate()
    {
        myDataText.Text = Describe(Client.myData);
        rivalDataText.Text = Describe(Client.rivalData);
        rivalDataListText.Text = "大会:\n" + string.Concat(Client.rivalDataList.Select(team => team.schoolName + "\n"));
        // The invariant long time runs over 24 hours, such as 09:05:00, whatever the machine's
        // culture.
        clockText.Text = GetClock().ToString("T", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A result without a case here is logged as success, so a new kind of failure needs a case of
    /// its own.
    /// </summary>
    static void LogServerState(ReturnData data) => Log.Debug(data.result switch
    {
        RESULT.FALSE or RESULT.NOT_FOUND => Failed,
        RESULT.OLD_VERSION => "バージョンが古い",
        RESULT.SERVER_INFO => "メッセージを表示",
        RESULT.SERVER_STOP => "ログインさせたくない",
        _ => Succeeded,
    });

    /// <summary>
    /// The details run only on success, so a failed answer is never formatted. With winNum 3 and
    /// scoreNum 7, the reward check logs three lines: 通信成功, 勝ち3 and 得点率7.
    /// </summary>
    static CallBackData LogOutcome(Func<ReturnData, string[]>? details = null) => data =>
    {
        string[] lines = data.Succeeded ? [Succeeded, .. details?.Invoke(data) ?? []] : [Failed];
        foreach (var line in lines)
            Log.Debug(line);
    };

    /// <summary>
    /// The numbers follow the order of the sequence, starting at 1, and not a stored rank.
    /// </summary>
    static string Numbered(IEnumerable<TeamData> teams) =>
        string.Concat(teams.Select((team, index) => $"{index + 1}:{team.schoolName}\n"));

    static string ShortDate(DateTime date) => DateToString(date, today: true);

    static string Describe(TeamData team) => $"""
        名前:{team.schoolName}
        県名:{team.address}
        住所:{team.address}
        情報:{team.teamData}
        作戦:{team.tactics}
        称号1:{team.achieve1}
        称号2:{team.achieve2}
        称号繋ぎ:{team.achieveLink}
        勝数:{team.totalWin}
        負数:{team.totalLose}
        引分:{team.totalDraw}
        試合数（離席）:{team.battleChallenged}
        編集時間:{ShortDate(team.editableTime)}
        ログイン:{ShortDate(team.loginTime)}
        機種:{team.platform}

        """;
}
