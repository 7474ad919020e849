/*
 * Checks the saved teams from their first creation to their recovery from damaged storage. Tests
 * change teams through the static setters, call Restart so that the getters build new objects from
 * what was stored, and then compare those with the earlier state or with the raw key=value
 * entries. A team is addressed by a data type and a slot number, and both are part of its keys.
 * The later tests cover school names, the team that a game mode puts on each side, and reads of
 * random stored values.
 */
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Tests.Game.Save;

public sealed class TeamStoreTests : SaveTest
{
    [Fact]
    public void ANewTeamIsMadeOnceAndIsTheSameAfterARestart()
    {
        var team = GetSchoolData(2);

        Assert.InRange(team.uniformNo, 0, 3);
        Assert.InRange(team.formationNo, 0, 3);
        Assert.Equal([1, 2, 3, 4, 5], team.characters.Select(player => player.uniformNumber));
        // The new record is "0,0,0" for wins, losses and draws, and the status of player 4 starts
        // at 3 in all four values.
        Assert.Equal((new StatusType(3, 3, 3, 3), 0, "0,0,0"), (GetCharaStatus(2, 4), team.ballNo, GetGameRecord(2)));
        Restart();
        // A different object proves that the team was rebuilt from storage; without this the value
        // comparison below could be comparing the team with itself.
        Assert.NotSame(team, GetSchoolData(2));
        Assert.True(team.EqualsValue(GetSchoolData(2), serverData: true));
    }

    [Fact]
    public void TheFourNewOwnTeamsWearFourStarterKits()
    {
        // Which slot gets which kit may vary, so the numbers are sorted first: 2,0,3,1 passes,
        // while 2,0,2,1 fails.
        Assert.Equal([0, 1, 2, 3], Enumerable.Range(0, SCHOOL_NUM).Select(no => GetSchoolData(no).uniformNo).Order());

        // A team made again takes the one starter kit that the other three leave.
        var kit = GetSchoolData(2).uniformNo;
        // Restart has to follow the deletion, or the team already in memory would answer with its
        // old kit.
        Prefs.DeleteKey("OWN_UNIFORM_NO_2");
        Prefs.Save();
        Restart();
        Assert.Equal(kit, GetSchoolData(2).uniformNo);
    }

    [Fact]
    public void ATeamIsKeptUnderItsKeys()
    {
        // ballNo and foundingYear are left unset on purpose: their entries below show that an
        // untouched field is stored as -1.
        var team = new SchoolTeamData { schoolName = "桜川高校", uniformNo = 9, formationNo = 6, prefectures = 12, tacticsType = 2 };
        (team.gameRecordWin, team.gameRecordLose, team.isUseTournament) = (10, 2, 1);
        team.characters[4] = new CharacterData { name = "森陸", uniformNumber = 11, itemNo = 8 };
        team.teamStatus.statusParams[3] = 7;

        SetSchoolData(team, 7, DataType.TOURNAMENT, isProfile: true);

        Restart();
        // Assert.Subset takes the larger set first, so every listed entry must be stored but
        // others may exist too. The type prefix is cut off each entry, leaving for example
        // "UNIFORM_NO_7=9".
        Assert.Subset(Stored().Select(entry => entry["TOURNAMENT_".Length..]).ToHashSet(), new HashSet<string>
        {
            "SCHOOL_NAME_7=桜川高校", "UNIFORM_NO_7=9", "BALL_NO_7=-1", "FORMATION_NO_7=6", "CHARACTER_NAME_7_4=森陸",
            "CHARACTER_UNIFORM_NUMBER_7_4=11", "CHARACTER_ITEM_NO_7_4=8", "TEAM_STATUS_PARAMS_7_3=7", "FOUNDING_YEAR_7=-1",
            "PREFECTURES_7=12", "TACTICS_TYPE_7=2", "GAME_RECORD_7=10,2,0", "IS_USE_NATIONAL_EXPEDITION_7=0",
            "IS_USE_TOURNAMENT_7=1",
        });
        // A player's status is the team's values plus those of the item he carries: here (0, 0, 0,
        // 7) plus the status of item 8.
        Assert.Equal(new StatusType(0, 0, 0, 7) + ItemListManager.GetStatus(8), GetCharaStatus(7, 4, DataType.TOURNAMENT));
    }

    [Fact]
    public void CopyingASlotSharesNothingAndLeavesTheProfileUnlessAsked()
    {
        SetGameRecord(1, 3, 1, 0);
        // Without isProfile the copy matches in the plain comparison but not with serverData,
        // because the record of 3 wins and 1 loss stays behind.
        SetSchoolData(1, DataType.OWN, 0, DataType.NETWORK_PROFILE);
        var (own, profile) = (GetSchoolData(1), GetSchoolData(0, DataType.NETWORK_PROFILE));

        Assert.Equal((true, false), (profile.EqualsValue(own), profile.EqualsValue(own, serverData: true)));
        // Slot 1 has 3 wins in 4 matches, so 0.75. The copy has no matches and reports -1, which
        // the match-side getter turns into an even 0.5.
        Assert.Equal((0.75f, -1), (GetWinningPercentage(1), GetWinningPercentage(0, DataType.NETWORK_PROFILE)));
        Assert.Equal(0.5f, GetCommonWinningPercentage(0, MainGameMode.NETWORK));

        // Giving the source's player 3 another item must make the two teams differ; if they shared
        // player objects, the copy would change along with it.
        SetCharacterItemNo(1, 3, 5);
        Assert.False(profile.EqualsValue(own));
        profile.Copy(own, serverData: true);
        Assert.True(profile.EqualsValue(own, serverData: true));
        Assert.NotSame(own.characters[3], profile.characters[3]);
    }

    [Fact]
    public void SettersMayBeHandedTheStoresOwnChangedRecords()
    {
        var team = GetSchoolData(0);
        Array.Reverse(team.characters);
        team.teamStatus.Reset(5);
        // The team passed in is the very object the store holds, so the expectation is copied
        // before the call. A setter that emptied its target before reading its source would lose
        // the data and fail here.
        var expected = DeepCopyHelper.DeepCopy(team);

        SetSchoolData(team, 0, DataType.OWN, isProfile: true);

        Restart();
        Assert.True(expected.EqualsValue(GetSchoolData(0), serverData: true));
    }

    [Theory]
    [InlineData("青葉台農業高校", "青葉台", "青葉台農業", "高校")]
    [InlineData("桜川学園", "桜川", "桜川", "学園")]
    [InlineData("桜", "桜", "桜", "")]
    public void NamesAreShortenedAndSplit(string name, string brief, string typed, string typeWord)
    {
        SetSchoolName(0, name);

        // The forms come in enum order: full, brief, without the type word, the type word alone,
        // and full again. 青葉台農業高校 loses both 農業 and 高校 in its brief form but just 高校 in the third;
        // a name without a type word gives "".
        Assert.Equal([name, brief, typed, typeWord, name],
            Enum.GetValues<SchoolNameType>().Select(form => GetSchoolName(0, form)));
    }

    /// <summary>
    /// Selections 0 to 3 name an own slot and 4 asks for a generated team, except that a 4 on the
    /// second side in SINGLE gives the computer's team. ROOM_MATCH uses the first selection for
    /// both sides, while TUTORIAL, NETWORK and TOURNAMENT ignore the selections.
    /// </summary>
    [Theory]
    [InlineData(MainGameMode.SINGLE, 2, 4, "OWN2", "computer")]
    [InlineData(MainGameMode.SINGLE, 4, 1, "generated", "OWN1")]
    [InlineData(MainGameMode.MULTI, 4, 4, "generated", "generated")]
    [InlineData(MainGameMode.RANDOM_MATCH, 3, 1, "OWN3", "OWN1")]
    [InlineData(MainGameMode.TUTORIAL, 2, 4, "OWN0", "OWN0")]
    [InlineData(MainGameMode.ROOM_MATCH, 2, 1, "OWN2", "OWN2")]
    [InlineData(MainGameMode.NETWORK, 4, 4, "NETWORK_PROFILE0", "BATTLE_OPPONENT0")]
    [InlineData(MainGameMode.TOURNAMENT, 4, 4, "TOURNAMENT_OWN0", "BATTLE_OPPONENT0")]
    public void TheModeAndSelectionsChooseEachSidesTeam(MainGameMode mode, int first, int second, string home, string away)
    {
        var labels = new Dictionary<SchoolTeamData, string> { [GetEnemySchoolData()] = "computer" };
        for (var type = DataType.OWN; type < DataType.MAX; type++)
        {
            // TryAdd keeps the label given first, so the computer's team stays "computer" if a
            // slot hands out the same object. A team missing from this map is reported as
            // "generated".
            for (var no = 0; no < SCHOOL_NUM; no++)
                labels.TryAdd(GetSchoolData(no, type), $"{type}{no}");
        }
        SetSelectSchoolNo(first, 0);
        SetSelectSchoolNo(second, 1);
        selectMainGameMode = mode;

        SchoolTeamData[] sides = [GetCommonSchoolData(0), GetCommonSchoolData(1)];

        Assert.Equal([home, away], sides.Select(team => labels.GetValueOrDefault(team, "generated")));
        Assert.Equal(mode is MainGameMode.TUTORIAL or MainGameMode.ROOM_MATCH, sides[0] == sides[1]);
    }

    [Fact]
    public void TheLatestChoiceIsAlwaysAnOwnTeam()
    {
        SetSelectSchoolNo(GeneratedSchoolNo, 1);
        SetSelectSchoolNo(GeneratedSchoolNo, LatestChoice);

        // The 4 is stored under both keys as given; the correction to own slot 0 happens when the
        // latest choice is read.
        Assert.Equal(["PREF_SELECT_SCHOOL_NO_1=4", "PREF_SELECT_SCHOOL_NO_2=4"], Stored());
        Assert.Equal((4, 0), (GetSelectSchoolNo(1), GetSelectSchoolNo(LatestChoice)));
    }

    [Fact]
    public void WhateverIsStoredTheGameGetsWholeTeamsAndAUsableTournament()
    {
        int[] numbers = [int.MinValue, -1, 0, 4, 47, 9999, int.MaxValue];
        string[] texts = ["", " ", "x", "7,2", "1,x,3", "-1,-1,2", "99999999999,0,0", "9/9/99999"];
        // These calls fill the store, so that the loop has team, tournament, point, selection and
        // uniform keys to damage.
        SetSchoolData(0, DataType.OWN, 0, DataType.OWN, isProfile: true);
        ResetTournamentData();
        SetTournamentPtNo(0);
        SetTeamStatusPoint(12);
        SetSelectSchoolNo(0, 0);
        foreach (var no in Enumerable.Range(0, StarterRows))
            SetUniformHaveNum(no, 4);

        for (var round = 0; round < 200; round++)
        {
            // ToList takes a snapshot, as the loop writes to the same store it is listing. Keys
            // that the game added in an earlier round are damaged as well.
            foreach (var key in Runtime.Prefs.Keys.ToList())
            {
                // The kind of value is drawn regardless of the key, so a number may sit where text
                // is expected and the other way round.
                if (CalcManager.GetHalfProbability())
                    Prefs.SetInt(key, Rand.Pick(numbers));
                else
                    Prefs.SetString(key, Rand.Pick(texts));
            }
            // Unload comes before the reads so that they meet the damaged values and not teams
            // still in memory.
            Unload();

            CreateLeaveData(2);
            CreateEnemyData();
            var team = GetSchoolData(0);
            Assert.All(team.characters.Select(player => player.name).Append(team.schoolName),
                name => Assert.NotEmpty(name.Trim()));
            Assert.InRange(team.prefectures, 0, 46);
            Assert.InRange(team.tacticsType, 0, 3);
            // The record is read first and the raw entry second, so a damaged record must also
            // have been put right in the store.
            Assert.Equal(GetGameRecord(0), Prefs.GetString("OWN_GAME_RECORD_0"));
            Assert.Equal(5, GetCommonCharaStatus(0).Length);
            // -1 means no result, 0 and 1 name the winning bench, and 2 is a draw.
            Assert.InRange(GetTournamentBattleResult(), -1, 2);
            Assert.InRange(ConvertPtNoToBattleNo(), 0, 3);
            Assert.True(Enum.IsDefined(CheckNeedTournamentOpponent(DeviceClock.Now)));
        }
    }
}
