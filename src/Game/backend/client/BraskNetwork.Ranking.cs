using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

// The weekly rankings, and the player's places in last week's, which decide the rewards.
public sealed partial class BraskNetwork
{
    public const int RANKING_DISP_MAX = ListRanking.Limit;

    /// <summary>The place of a team that is not in a ranking.</summary>
    public const int Unranked = 9999;

    const int BattlesPerDay = 3;
    const int DaysPerWeek = 7;
    const int ListsShownWhole = 100;
    const int ListCutStep = 50;

    /// <summary>The answers since the last time step.</summary>
    readonly Dictionary<(RANKING_KIND Kind, bool NowData), ReturnData.DailyRanking> rankingCache = [];

    /// <summary>Stored only as the places are handed to the caller: a quit during the wait must not lose them.</summary>
    int? checkedWeek;

    Step RewardCheckStep => new(ACCESS_KIND.REWARD_CHECK, RewardCheckAsync);

    /// <summary>Answers this week's ranking, or last week's, in <see cref="ReturnData.dailyRanking"/>.</summary>
    public void CallGetWeeklyRanking(RANKING_KIND kind, bool nowData, CallBackData? callback)
    {
        var step = new Step(ACCESS_KIND.GET_WEEKLY_RANKING, () => GetWeeklyRankingAsync(kind, nowData), AnswerFromCache);
        AccessEnqueue(NETWORK_KIND.GET_WEEKLY_RANKING, callback, step);

        bool AnswerFromCache()
        {
            var isCached = rankingCache.TryGetValue((kind, nowData), out var cached);
            if (isCached)
                returnData.dailyRanking = cached;
            return isCached;
        }
    }

    public void CallRewardCheck(CallBackData? callback) => AccessEnqueue(NETWORK_KIND.REWARD_CHECK, callback, RewardCheckStep);

    /// <summary>The store keeps no such ranking, so nothing is sent and the operation times out.</summary>
    public void CallGetProfileRanking(CallBackData? callback) =>
        AccessEnqueue(NETWORK_KIND.GET_PROFILE_RANKING, callback, new Step(ACCESS_KIND.GET_PROFILE_RANKING, () => { }));

    /// <summary>What a ranking of the kind orders the teams by.</summary>
    public static double ScoreOf(WeeklyRankData week, RANKING_KIND kind) =>
        kind == RANKING_KIND.WIN ? week.weeklyWin : week.weeklyScoreRate;

    /// <summary>A score rate counts only with three battles for each day of the week that has begun.</summary>
    Ranking RankingOf(RANKING_KIND kind, bool nowData)
    {
        var week = nowData ? CheckWeeklyNum() : CheckWeeklyNum() - 1;
        var days = nowData ? (GetClock() - LeagueCalendar.StartOf(week)).Days + 1 : DaysPerWeek;
        return kind == RANKING_KIND.WIN
            ? new Ranking(week, RankingKind.Wins, MinBattles: 0)
            : new Ranking(week, RankingKind.ScoreRate, BattlesPerDay * days);
    }

    int? MyPlaceIn(IEnumerable<TeamRow> teams) =>
        teams.Select(team => team.SchoolId).ToList().IndexOf(schoolId) is >= 0 and var index ? index + 1 : null;

    void GetWeeklyRankingAsync(RANKING_KIND kind, bool nowData)
    {
        var ranking = RankingOf(kind, nowData);
        changeWeekly |= Prefs.GetInt(DEFINE_WEEK_NUM, -1) != ranking.Week;
        Send(new ListRanking(ranking), teams =>
        {
            var list = ReadRanking(teams, kind, ranking.Week);
            KeepRanking(list, kind, nowData);
            if (ReasonNotToCount(list, kind, nowData) is { } reason)
            {
                Log.Debug(reason);
                AccessEnd(RESULT.SUCCESS);
            }
            else
            {
                CountMyPlace(list, kind, ranking);
            }
        });
    }

    ReturnData.DailyRanking ReadRanking(IReadOnlyList<TeamRow> teams, RANKING_KIND kind, int week)
    {
        var shown = teams.Take(Math.Max(ListsShownWhole, teams.Count / ListCutStep * ListCutStep)).ToList();
        var start = LeagueCalendar.StartOf(week);
        var list = new ReturnData.DailyRanking
        {
            rankArray = [.. shown.Select(team => new UserData(new TeamData(team), new WeeklyRankData(team)))],
            startDate = start,
            endDate = start.AddDays(DaysPerWeek - 1),
        };
        return MyPlaceIn(shown) is { } place
            ? list with { myRank = place, myScore = ScoreOf(list.rankArray[place - 1].weeklyData, kind) }
            : list;
    }

    void KeepRanking(ReturnData.DailyRanking list, RANKING_KIND kind, bool nowData)
    {
        returnData.dailyRanking = list;
        rankingCache[(kind, nowData)] = list with { enable = true };
    }

    string? ReasonNotToCount(ReturnData.DailyRanking list, RANKING_KIND kind, bool nowData) => list switch
    {
        { myRank: not Unranked } => "ランクインしていたら追加の通信を行わない",
        _ when !nowData => "先週のランキングだったら追加の通信を行わない",
        _ when changeWeekly => "週が変わっていたら追加の通信を行わない",
        { rankArray.Length: < RANKING_DISP_MAX } => "ランキングの人数が足りないので通信を行わない",
        { rankArray: [.., var last] } when ScoreOf(last.weeklyData, kind) == ScoreOf(myWeeklyData, kind) =>
            "最後のユーザーと同じスコアだったら追加の通信を行わない",
        _ => null,
    };

    /// <summary>Finds the place of a player who is below this week's full list.</summary>
    void CountMyPlace(ReturnData.DailyRanking list, RANKING_KIND kind, Ranking ranking)
    {
        var score = ScoreOf(myWeeklyData, kind);
        if (myWeeklyData.weeklyBattle < ranking.MinBattles)
            Finish(list with { myRank = myWeeklyData.weeklyBattle - ranking.MinBattles });
        else if (score == 0)
            Finish(list);
        else
            Send(new CountBetterTeams(ranking, score), better => Finish(better > 0 ? Behind(better) : list));

        ReturnData.DailyRanking Behind(int teams) => list with { myRank = teams + 1, myScore = score };

        void Finish(ReturnData.DailyRanking placed)
        {
            KeepRanking(placed, kind, nowData: true);
            AccessEnd(RESULT.SUCCESS);
        }
    }

    void RewardCheckAsync()
    {
        var byWins = RankingOf(RANKING_KIND.WIN, nowData: false);
        var byRate = RankingOf(RANKING_KIND.SCORE_RATE, nowData: false);
        returnData.reward.changeWeekly = true;
        Send(new ListRanking(byWins), winners => Send(new ListRanking(byRate), scorers =>
        {
            returnData.reward.winNum = MyPlaceIn(winners) ?? returnData.reward.winNum;
            returnData.reward.scoreNum = MyPlaceIn(scorers) ?? returnData.reward.scoreNum;
            checkedWeek = byWins.Week + 1;
            AccessEnd(RESULT.SUCCESS);
        }));
    }
}
