namespace Dolvane.Game.Save;

// The records that describe a team in memory.
public static partial class SchoolData
{
    /// <summary>A team. A number that has not been loaded or given is -1.</summary>
    public sealed class SchoolTeamData
    {
        public string schoolName = "";
        public int uniformNo = -1;
        public int ballNo = -1;
        public int formationNo = -1;

        /// <summary>The players in the order of the formation's slots, the keeper first.</summary>
        public CharacterData[] characters = CharacterData.NewSquad();

        public TeamStatusData teamStatus = new();
        public int foundingYear = -1;
        public int prefectures = -1;
        public int tacticsType = -1;
        public int gameRecordWin;
        public int gameRecordLose;
        public int gameRecordDraw;

        /// <summary>1 for the team that is entered in the online league.</summary>
        public int isUseNationalExpedition = -1;

        /// <summary>1 for the team that is entered in the running tournament.</summary>
        public int isUseTournament = -1;

        /// <summary>Wins per game, or null before the first game.</summary>
        public float? WinRatio =>
            (float)gameRecordWin + gameRecordLose + gameRecordDraw is not 0 and var games ? gameRecordWin / games : null;

        /// <summary>The team's values plus the bonus of that player's item.</summary>
        public StatusType GetCharaStatus(int charaNo) =>
            teamStatus.ToStatus() + ItemListManager.GetStatus(characters[charaNo].itemNo);

        public StatusType[] GetCharaStatus() => [.. Enumerable.Range(0, SCHOOL_MEMBER_NUM).Select(GetCharaStatus)];

        /// <summary>Takes over another team's values; its profile and record only with <paramref name="serverData"/>.</summary>
        public void Copy(SchoolTeamData data, bool serverData = false)
        {
            schoolName = data.schoolName;
            uniformNo = data.uniformNo;
            ballNo = data.ballNo;
            formationNo = data.formationNo;
            for (var i = 0; i < characters.Length; i++)
                characters[i].Copy(data.characters[i]);
            teamStatus.Copy(data.teamStatus);
            isUseNationalExpedition = data.isUseNationalExpedition;
            isUseTournament = data.isUseTournament;
            if (!serverData)
                return;

            foundingYear = data.foundingYear;
            prefectures = data.prefectures;
            tacticsType = data.tacticsType;
            gameRecordWin = data.gameRecordWin;
            gameRecordLose = data.gameRecordLose;
            gameRecordDraw = data.gameRecordDraw;
        }

        /// <summary>Compares what <see cref="Copy"/> copies, and logs the first difference.</summary>
        public bool EqualsValue(SchoolTeamData data, bool serverData = false) =>
            Same(schoolName == data.schoolName, "学校名")
            && SameNumber(uniformNo, data.uniformNo, "ユニフォーム番号")
            && SameNumber(ballNo, data.ballNo, "ボール番号")
            && SameNumber(formationNo, data.formationNo, "フォーメーション番号")
            && Enumerable.Range(0, characters.Length).All(i => Same(characters[i].EqualsValue(data.characters[i]), $"キャラ[{i}]"))
            && Same(teamStatus.EqualsValue(data.teamStatus), "チームステータス")
            && Same(isUseNationalExpedition == data.isUseNationalExpedition,
                $"全国遠征中 : プロフィール = {isUseNationalExpedition} : 元{data.isUseNationalExpedition}")
            && Same(isUseTournament == data.isUseTournament, "トーナメント大会中")
            && (!serverData || EqualsProfile(data));

        bool EqualsProfile(SchoolTeamData data) =>
            Same(foundingYear == data.foundingYear, "創立年")
            && Same(prefectures == data.prefectures, "都道府県")
            && Same(tacticsType == data.tacticsType, "作戦番号")
            && Same(gameRecordWin == data.gameRecordWin, "戦績(勝ち)")
            && Same(gameRecordLose == data.gameRecordLose, "戦績(負け)")
            && Same(gameRecordDraw == data.gameRecordDraw, "戦績(引き分け)");

        static bool SameNumber(int own, int other, string field) => Same(own == other, $"{field} : 全国遠征用 = {own} : 元 = {other}");
    }

    /// <summary>One player of a team.</summary>
    public sealed class CharacterData
    {
        public string name = "";

        /// <summary>The number on the shirt.</summary>
        public int uniformNumber;

        public int itemNo;

        public static CharacterData[] NewSquad() => [.. Enumerable.Range(0, SCHOOL_MEMBER_NUM).Select(_ => new CharacterData())];

        public void Copy(CharacterData data) => (name, uniformNumber, itemNo) = (data.name, data.uniformNumber, data.itemNo);

        public bool EqualsValue(CharacterData data) =>
            Same(name == data.name, "選手名")
            && Same(uniformNumber == data.uniformNumber, "背番号")
            && Same(itemNo == data.itemNo, "強化アイテム番号");
    }

    /// <summary>A team's four values, indexed by <see cref="GameDataParams.TeamStatusType"/>.</summary>
    public sealed class TeamStatusData
    {
        public int[] statusParams = new int[StatusCount];

        public StatusType ToStatus() => new(statusParams[0], statusParams[1], statusParams[2], statusParams[3]);

        public void Copy(TeamStatusData data) => data.statusParams.CopyTo(statusParams, 0);

        public bool EqualsValue(TeamStatusData data) => statusParams.SequenceEqual(data.statusParams);

        public void Reset(int resetValue = 0) => Array.Fill(statusParams, resetValue);
    }

    static bool Same(bool same, string difference)
    {
        if (!same)
            Log.Debug(difference);
        return same;
    }
}
