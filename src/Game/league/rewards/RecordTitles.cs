/*
 * Converts totals and victories into title words and team-status points. Unlock compares each
 * record with a list of thresholds and opens the titles reached, between one load and one save of
 * the title state. CheckEvery20Win works apart from it and keeps its own progress in the
 * preferences.
 */
using static Dolvane.Game.Backend.OnlineUserData;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.League;

/// <summary>Turns the player's records into what stays on the device: title words and team-status points.</summary>
public static class RecordTitles
{
    /// <summary>The total of league wins at which the next team-status point is due.</summary>
    public const string PREF_CHECK_EVERY_20_WIN = "PREF_CHECK_EVERY_20_WIN";

    const int WinsPerStatusPoint = 20;

    public static void Unlock(OnlineUserData team, bool withPrefecture)
    {
        LoadNewAchieve();
        Open(ACHIEVE_TYPE.OPEN_ITEM, GetNumUnlockItem(), [5, 10, 15, 20]);
        Open(ACHIEVE_TYPE.OPEN_UNIFORM, GetNumUnlockUniform(), [5, 10, 20, 30]);
        // Draws count as battles played, though they count in neither the wins nor the losses
        // below.
        Open(ACHIEVE_TYPE.ONLINE_BATTLE_NUM, team.totalWin + team.totalLose + team.totalDraw,
            [10, 20, 50, 100, 200, 500, 1000, 3000, 5000]);
        Open(ACHIEVE_TYPE.ONLINE_BATTLE_WIN, team.totalWin, [10, 30, 60, 100, 300, 600, 777, 1000, 1500, 3000, 5000]);
        Open(ACHIEVE_TYPE.ONLINE_BATTLE_LOSE, team.totalLose, [10, 30, 60, 100, 300, 600, 1000]);
        Open(ACHIEVE_TYPE.TOURNAMENT_PREFECTURES_CHAMPION, GetTournamentVictoryNum(TournamentType.PREFECTURAL_COMPE), [1]);
        Open(ACHIEVE_TYPE.TOURNAMENT_NATIONAL_CHAMPION, GetTournamentVictoryNum(TournamentType.NATIONAL_COMPE),
            [1, 5, 10, 15, 20, 50]);
        Open(ACHIEVE_TYPE.TOURNAMENT_NATIONAL_CHAMPION_CONTINUITY,
            GetTournamentContinuityVictoryBestNum(TournamentType.NATIONAL_COMPE), [2, 3, 4]);
        // The address is added to the first prefecture's title, so it must be a valid prefecture
        // number or an unrelated title opens.
        if (withPrefecture)
            OpenAchieve(FirstPrefectureTitle + team.address, defaultFlg: false);
        SaveNewAchieve();
    }

    public static void CheckEvery20Win(int totalWin)
    {
        var due = Prefs.GetInt(PREF_CHECK_EVERY_20_WIN, WinsPerStatusPoint);
        // With 20 due and 45 wins, points are added for 20 and 40, and 60 is stored. At the
        // maximum the loop stops without moving the mark, so those wins still count once there is
        // room for a point.
        while (totalWin >= due && GetTeamStatusPoint() < GameDataParams.TEAM_STATUS_POINT_MAX)
        {
            due += WinsPerStatusPoint;
            Prefs.SetInt(PREF_CHECK_EVERY_20_WIN, due);
            AddTeamStatusPoint(1);
        }
    }

    /// <summary>
    /// Thresholds must ascend, because the number reached is taken as a position. For [10, 30, 60,
    /// 100] and 60, three are reached and indexes 2, 1 and 0 open; below 10 the loop starts at -1
    /// and opens nothing.
    /// </summary>
    static void Open(ACHIEVE_TYPE family, int value, int[] thresholds)
    {
        for (var index = thresholds.Count(threshold => value >= threshold) - 1; index >= 0; index--)
            OpenAchieveType(family, index);
    }
}
