using Dolvane.Online.Store;

namespace Dolvane.Game.Save;

// Teams made at random. They live in memory only, and making one again overwrites the same record.
public static partial class SchoolData
{
    const string PREF_AFTER_A_WEEK = "PREF_AFTER_A_WEEK";
    const int YoungLeagueDays = 30;

    static readonly DateTime LeagueOpening = new(2017, 7, 7);
    static readonly List<SchoolTeamData> leaveSchoolTeamData = [];
    static readonly SchoolTeamData tournamentDamySchoolTeamData = new();
    static readonly int[] randomUniformNoList = [.. Enumerable.Range(1, TeamRules.HighestShirtNumber)];

    /// <summary>
    /// Makes the leave-it-to-me teams of that many sides, from what the player owns, each in a colour unlike the others'
    /// and unlike the <paramref name="worn"/> kits of the chosen teams, as long as the player owns one.
    /// </summary>
    public static void CreateLeaveData(int createNum, params IEnumerable<int> worn)
    {
        while (leaveSchoolTeamData.Count < createNum)
            leaveSchoolTeamData.Add(new SchoolTeamData());

        var points = GameSaveData.GetTeamStatusPoint();
        List<int> taken = [.. worn];
        foreach (var team in leaveSchoolTeamData.Take(createNum))
        {
            Func<int, bool> unlike = no => GameSaveData.IsUnlockUniform(no) &&
                !taken.Any(other => UniformListManager.Clash(no, other));
            var mayWear = Enumerable.Range(0, UniformListManager.GetNum()).Any(unlike) ? unlike : GameSaveData.IsUnlockUniform;
            Generate(team, GetRandomSchoolName(false), points, GameSaveData.IsUnlockFormation, mayWear);
            taken.Add(team.uniformNo);
        }
    }

    /// <summary>Makes the filler that stands in for a tournament rival, from that prefecture or, for -1, from any.</summary>
    public static void CreateTournamentDamySchoolData(int prefectures = -1)
    {
        var team = tournamentDamySchoolTeamData;
        var points = GameSaveData.GetNowTournamentType() switch
        {
            GameSaveData.TournamentType.NATIONAL_COMPE => 30,
            GameSaveData.TournamentType.REGIONAL_COMPE => 20,
            _ => 10,
        };
        Generate(team, GetRandomSchoolName(true), points, IsOrdinaryFormation, IsOrdinaryUniform);
        (team.gameRecordWin, team.gameRecordLose, team.gameRecordDraw) = DrawFillerRecord();
        team.tacticsType = Rand.Range(0, (int)GameDataParams.AiTacticsType.MAX);
        team.prefectures = prefectures == -1 ? Rand.Range(0, prefecturesList.Count) : prefectures;
    }

    public static SchoolTeamData GetTournamentDamySchoolData() => tournamentDamySchoolTeamData;

    /// <summary>Asked for players 0 to 4 in turn: the keeper's 1, which starts a new shuffle, then distinct numbers.</summary>
    public static int GetRandomUniformNumber(int no)
    {
        var numbers = randomUniformNoList;
        if (no != 0)
            return numbers[no];

        Array.Sort(numbers);
        for (var i = 1; i < numbers.Length; i++)
        {
            var other = Rand.Range(1, numbers.Length);
            (numbers[i], numbers[other]) = (numbers[other], numbers[i]);
        }

        return numbers[0];
    }

    public static int GetRandomItemNo() => DrawRow(ItemListManager.GetNum(), no => !GameDataParams.IsRewardItem(no));

    /// <summary>True with a chance of <paramref name="per"/> + 1 in 100.</summary>
    public static bool IsPer(int per) => Rand.Range(0, 100) <= per;

    /// <summary>The selection is stored and the team is not, so after a restart it may be asked for before it is made.</summary>
    static SchoolTeamData GetLeaveSchoolData(int side)
    {
        if (side >= leaveSchoolTeamData.Count)
            CreateLeaveData(GameDataParams.MAX_PLAYER_NUM);
        return leaveSchoolTeamData[side];
    }

    static void Generate(SchoolTeamData team, string name, int points, Func<int, bool> mayPlay, Func<int, bool> mayWear)
    {
        team.schoolName = name;
        team.uniformNo = DrawRow(UniformListManager.GetNum(), mayWear);
        team.formationNo = DrawRow(FormationListManager.GetNum(), mayPlay);
        foreach (var (i, player) in team.characters.Index())
        {
            player.name = GetRandomCharacterName();
            player.uniformNumber = GetRandomUniformNumber(i);
            player.itemNo = GetRandomItemNo();
        }

        // A point that falls on a full value is wasted.
        team.teamStatus.Reset();
        var values = team.teamStatus.statusParams;
        for (var left = Math.Min(points, GameDataParams.TEAM_STATUS_POINT_MAX); left > 0; left--)
        {
            var index = Rand.Range(0, values.Length);
            values[index] = Math.Min(values[index] + 1, GameDataParams.TEAM_STATUS_SCALE_NUM);
        }
    }

    /// <summary>A record that real teams could have by now, so modest during the league's first month.</summary>
    static (int Wins, int Losses, int Draws) DrawFillerRecord()
    {
        var days = (BraskNetwork.GetClock() - LeagueOpening).Days;
        if (days >= YoungLeagueDays)
            Prefs.SetFlag(PREF_AFTER_A_WEEK, true);

        if (Prefs.GetFlag(PREF_AFTER_A_WEEK))
            return (Rand.Range(10, 100), Rand.Range(10, 100), Rand.Range(10, 50));

        var (least, limit) = days switch
        {
            > 0 => (10, 50),
            0 => (0, 10),
            _ => (0, 1),
        };
        return (Rand.Range(least, limit), Rand.Range(least, limit), Rand.Range(least, limit));
    }

    static bool IsOrdinaryUniform(int no) => !GameDataParams.IsRewardUniform(no);

    static bool IsOrdinaryFormation(int no) => !GameDataParams.IsRewardFormation(no);

    /// <summary>One of the allowed catalogue rows, or row 0 when a damaged save allows none.</summary>
    static int DrawRow(int count, Func<int, bool> allowed) =>
        Rand.Pick([.. Enumerable.Range(0, count).Where(allowed).DefaultIfEmpty()]);
}
