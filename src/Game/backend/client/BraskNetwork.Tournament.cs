using Dolvane.Online.Store;

namespace Dolvane.Game.Backend;

// The seven opponents of a competition, drawn from the store by lot and made up where it has none.
public sealed partial class BraskNetwork
{
    const int Opponents = 7;

    /// <summary>The prefectures of each <see cref="AREA"/>.</summary>
    static readonly int[][] Areas =
    [
        [0, 1, 2, 3, 4, 5, 6],
        [7, 8, 9, 10, 11, 12, 13, 18],
        [15, 16, 17, 19, 14],
        [22, 20, 23, 21],
        [26, 25, 27, 28, 24, 29],
        [30, 31, 32, 33, 34],
        [35, 36, 37, 38],
        [39, 40, 41, 42, 43, 44, 45, 46],
    ];

    /// <summary>The teams already drawn for this tournament, which do not appear in it again.</summary>
    readonly List<string> tournamentIdList = [];

    /// <summary>The opponents of the last fetch, in slots 0 to 6; a prefectural draw that comes short fills slot 7 too.</summary>
    public TeamData[] rivalDataList { get; } = [.. Enumerable.Repeat(new TeamData(), Opponents + 1)];

    public static AREA CheckArea(int address) => (AREA)Math.Max(0, Array.FindIndex(Areas, area => area.Contains(address)));

    public static List<int> CheckAreaAddress(AREA area) => [.. Areas.ElementAtOrDefault((int)area) ?? []];

    /// <summary>The seven prefectures that meet the player's at the regional competition; some may come twice.</summary>
    public static List<int> SearchRivalList(int address)
    {
        var area = CheckArea(address);
        var region = CheckAreaAddress(area);
        var others = region.FindAll(prefecture => prefecture != address);
        if (area is AREA.TOUKAI or AREA.SIKOKU)
            return [.. region, .. others];
        if (area is AREA.TOUHOKU)
            return [.. others, Rand.Pick(region)];

        List<int> entrants = [.. others];
        while (entrants.Count < Opponents)
        {
            entrants.Add(Rand.Pick(others));
            others.Remove(entrants[^1]);
        }
        return entrants;
    }

    /// <summary>A generated school of the prefecture, without an id.</summary>
    public static TeamData DummySchoolData(int address)
    {
        SchoolData.CreateTournamentDamySchoolData(address);
        var team = SchoolData.GetTournamentDamySchoolData();
        return new TeamData
        {
            schoolName = team.schoolName,
            address = team.prefectures,
            foundationDay = team.foundingYear,
            teamData = SchoolData.ConvertServerHumanDatas(team),
            tactics = team.tacticsType,
            uniformNo = team.uniformNo,
            totalWin = team.gameRecordWin,
            totalLose = team.gameRecordLose,
            totalDraw = team.gameRecordDraw,
        };
    }

    /// <summary>Fetches the opponents of the competition that the server's date makes due, whichever is asked for.</summary>
    public void CallFindRivalCompetition(COMPETITION compe, CallBackData? callback)
    {
        var step = new Step(ACCESS_KIND.FIND_RIVAL_COMPETITION, FindRivalCompetitionAsync);
        AccessEnqueue(NETWORK_KIND.FIND_RIVAL_COMPETITION, callback, TimeStep, step);
    }

    public void SetRivalDataCompetition(int index) => rivalData = rivalDataList[index];

    /// <summary>A generated school whose name none of the opponents has.</summary>
    public TeamData DummyData(int address)
    {
        while (true)
        {
            var team = DummySchoolData(address);
            if (rivalDataList.All(rival => rival.schoolName != team.schoolName))
                return team;
        }
    }

    void FindRivalCompetitionAsync()
    {
        switch (tournamentType)
        {
            case GameSaveData.TournamentType.PREFECTURAL_COMPE:
                DrawFromOwnPrefecture();
                break;
            case GameSaveData.TournamentType.REGIONAL_COMPE:
                DrawOneFromEach(SearchRivalList(myData.address).ConvertAll(prefecture => new[] { prefecture }), slot: 0);
                break;
            case GameSaveData.TournamentType.NATIONAL_COMPE:
                DrawOneFromEach([.. Areas.Where((_, area) => (AREA)area != CheckArea(myData.address))], slot: 0);
                break;
            default:
                AccessEnd(RESULT.SUCCESS);
                break;
        }
    }

    void DrawFromOwnPrefecture()
    {
        tournamentIdList.Clear();
        SaveTournamentIds();
        int[] home = [myData.address];
        Send(new FindNearestTeams(home, [schoolId], GetGetPoint(), Opponents), teams =>
        {
            var slots = teams.Count == Opponents ? Opponents : rivalDataList.Length;
            for (var slot = 0; slot < slots; slot++)
                FillSlot(slot, teams.ElementAtOrDefault(slot), home);
            SaveTournamentIds();
            AccessEnd(RESULT.SUCCESS);
        });
    }

    /// <summary>One draw after another, because each must leave out the teams drawn before it.</summary>
    void DrawOneFromEach(List<int[]> origins, int slot)
    {
        if (slot == Opponents)
        {
            SaveTournamentIds();
            AccessEnd(RESULT.SUCCESS);
            return;
        }

        Send(new FindNearestTeams(origins[slot], [schoolId, .. tournamentIdList], GetGetPoint(), Limit: 1), teams =>
        {
            FillSlot(slot, teams.ElementAtOrDefault(0), origins[slot]);
            DrawOneFromEach(origins, slot + 1);
        });
    }

    void FillSlot(int slot, TeamRow? team, int[] prefectures)
    {
        rivalDataList[slot] = team is null ? DummyData(Rand.Pick(prefectures)) : new TeamData(team);
        if (team is not null)
            tournamentIdList.Add(team.SchoolId);
    }

    void SaveTournamentIds() => StoredPrefsUtility.SaveList(DEFINE_TOURNAMENT_ID_LIST, tournamentIdList);
}
