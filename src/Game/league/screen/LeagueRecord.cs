namespace Dolvane.Game.League;

/// <summary>Reads a team from the store, whose rows other players wrote, and words it for the screens.</summary>
public static class LeagueRecord
{
    const int DefaultTitle = 1;

    extension(OnlineUserData user)
    {
        public string WeekText => $"{user.weeklyWin}勝{user.weeklyLose}敗";

        public string TotalText => $"{user.totalWin}勝{user.totalLose}敗\n{user.totalDraw}引き分け";

        public string ColoredTitle =>
            ColoredWord(user.achieve1) + OnlineUserData.AchiveLinkList[user.achieveLink] + ColoredWord(user.achieve2);

        /// <summary>Copies a record, with a harmless value in place of each that no table has.</summary>
        public void Read(BraskNetwork.TeamData team, BraskNetwork.WeeklyRankData week)
        {
            user.CopyFrom(team, week);
            user.name = user.name.OneLine();
            user.address = SchoolData.PrefectureOrFirst(user.address);
            user.tactics = SchoolData.TacticsOrFirst(user.tactics);
            user.uniformNo = IndexOrFirst(user.uniformNo, UniformListManager.GetNum());
            user.formationNo = IndexOrFirst(user.formationNo, FormationListManager.GetNum());
            user.foundationDay = Math.Max(0, user.foundationDay);
            (user.weeklyWin, user.weeklyLose) = (Math.Max(0, user.weeklyWin), Math.Max(0, user.weeklyLose));
            (user.totalWin, user.totalLose) = (Math.Max(0, user.totalWin), Math.Max(0, user.totalLose));
            user.totalDraw = Math.Max(0, user.totalDraw);

            var isKnownTitle = IsIndex(user.achieve1, TitleCount) && IsIndex(user.achieve2, TitleCount)
                && IsIndex(user.achieveLink, OnlineUserData.AchiveLinkList.Length);
            if (!isKnownTitle || (user.achieve1, user.achieve2) == (0, 0))
                (user.achieve1, user.achieveLink, user.achieve2) = (DefaultTitle, 0, 0);
        }

        /// <summary>Takes the name, look and players of one of the player's own teams.</summary>
        public void TakeOwnTeam(int schoolNo)
        {
            var team = SchoolData.GetSchoolData(schoolNo);
            (user.name, user.uniformNo, user.formationNo) = (team.schoolName, team.uniformNo, team.formationNo);
            user.teamData = SchoolData.ConvertServerHumanDatas(team);
        }
    }

    public static int TitleCount => OnlineUserData.AchiveList.GetLength(0);

    /// <summary>The own team that is entered in the league, if any.</summary>
    public static int? EnteredSchoolNo => Enumerable.Range(0, SchoolData.SCHOOL_NUM)
        .Where(no => SchoolData.IsUseNationalExpedition(no)).Cast<int?>().FirstOrDefault();

    public static string Word(int title) => OnlineUserData.AchiveList[title, 0];

    /// <summary>Green for the titles of a first place, yellow for all others; meant for a dark plate.</summary>
    public static string ColoredWord(int title) => OnlineUserData.rankingRewardDifferentColorNo.Contains(title)
        ? $"<color=#00FF61FF>{Word(title)}</color>"
        : $"<color=#FFFF00FF>{Word(title)}</color>";

    public static string WordOrNone(string word) => word == "" ? "なし" : word;

    public static int IndexOrFirst(int index, int count) => IsIndex(index, count) ? index : 0;

    static bool IsIndex(int index, int count) => index >= 0 && index < count;
}
