using static Dolvane.Game.Save.SchoolData;
using static Dolvane.Game.Save.SchoolData.ParamType;

namespace Dolvane.Game.Save;

/// <summary>One stored team: its keys, its record in memory, and the defaults that make a new team of missing keys.</summary>
internal sealed class TeamSlot(DataType type, int schoolNo)
{
    const string MissingText = " ";

    /// <summary>Where a team's field holds this, the game makes the field anew when it is first read.</summary>
    public const int MissingNumber = 9999;
    const int StartingStatus = 3;

    readonly SchoolTeamData team = new();
    readonly HashSet<ParamType> loaded = [];

    /// <summary>The record, with that field read from the store unless it has been already.</summary>
    public SchoolTeamData Load(ParamType field)
    {
        var group = GroupOf(field);
        if (group == ALL)
        {
            for (var each = SCHOOL_NAME; each < ALL; each++)
                Load(each);
        }
        else if (loaded.Add(group))
        {
            Read(group);
        }

        return team;
    }

    public void Write(ParamType field, int value, bool save, int? index = null)
    {
        Prefs.SetInt(Key(field, index), value, save);
        Reload(field);
    }

    public void Write(ParamType field, string value, bool save, int? index = null)
    {
        Prefs.SetString(Key(field, index), value, save);
        Reload(field);
    }

    static ParamType GroupOf(ParamType field) => field switch
    {
        CHARACTER_NAME or CHARACTER_UNIFORM_NUMBER or CHARACTER_ITEM_NO => CHARACTERS,
        TEAM_STATUS_PARAMS => TEAM_STATUS,
        _ => field,
    };

    /// <summary>Callers hold on to the record, so it follows every write at once.</summary>
    void Reload(ParamType field)
    {
        loaded.Remove(GroupOf(field));
        Load(field);
    }

    void Read(ParamType field)
    {
        switch (field)
        {
            case SCHOOL_NAME:
                team.schoolName = NameOrNew(Key(field), () => GetRandomSchoolName(false), save: true);
                break;
            case UNIFORM_NO:
                team.uniformNo = NumberOrNew(Key(field), StarterKit);
                break;
            case BALL_NO:
                team.ballNo = NumberOrNew(Key(field), () => 0);
                break;
            case FORMATION_NO:
                team.formationNo = NumberOrNew(Key(field), RandomStarter);
                break;
            case CHARACTERS:
                ReadCharacters();
                break;
            case TEAM_STATUS:
                for (var i = 0; i < team.teamStatus.statusParams.Length; i++)
                    team.teamStatus.statusParams[i] = Prefs.GetInt(Key(TEAM_STATUS_PARAMS, i), StartingStatus);
                break;
            case FOUNDING_YEAR:
                team.foundingYear = Prefs.GetInt(Key(field));
                break;
            case PREFECTURES:
                team.prefectures = PrefectureOrFirst(Prefs.GetInt(Key(field)));
                break;
            case TACTICS_TYPE:
                team.tacticsType = TacticsOrFirst(Prefs.GetInt(Key(field)));
                break;
            case GAME_RECORD:
                ReadRecord();
                break;
            case IS_USE_NATIONAL_EXPEDITION:
                team.isUseNationalExpedition = Prefs.GetInt(Key(field));
                break;
            case IS_USE_TOURNAMENT:
                team.isUseTournament = Prefs.GetInt(Key(field));
                break;
        }
    }

    void ReadCharacters()
    {
        foreach (var (i, player) in team.characters.Index())
        {
            player.name = NameOrNew(Key(CHARACTER_NAME, i), GetRandomCharacterName, save: false);
            player.uniformNumber = Prefs.GetInt(Key(CHARACTER_UNIFORM_NUMBER, i), i + 1);
            player.itemNo = Prefs.GetInt(Key(CHARACTER_ITEM_NO, i));
        }
    }

    void ReadRecord()
    {
        var counts = NumberText.Split(Prefs.GetString(Key(GAME_RECORD)), ",", 3);
        if (counts is null)
        {
            counts = [0, 0, 0];
            Prefs.SetString(Key(GAME_RECORD), NumberText.Join(",", counts), save: true);
        }

        (team.gameRecordWin, team.gameRecordLose, team.gameRecordDraw) = (counts[0], counts[1], counts[2]);
    }

    public static bool IsMissing(string name) => name is "" or MissingText;

    static string NameOrNew(string key, Func<string> make, bool save)
    {
        if (IsMissing(Prefs.GetString(key)))
            Prefs.SetString(key, make(), save);
        return Prefs.GetString(key);
    }

    static int NumberOrNew(string key, Func<int> make)
    {
        if (Prefs.GetInt(key, MissingNumber) == MissingNumber)
            Prefs.SetInt(key, make(), save: true);
        return Prefs.GetInt(key);
    }

    static int RandomStarter() => Rand.Range(0, GameSaveData.StarterRows);

    /// <summary>
    /// A new own team takes a starter kit that none of the other own teams wears yet, so that a fresh save does not
    /// open on lookalikes; the other slots are read straight from the store, without making them.
    /// </summary>
    int StarterKit()
    {
        if (type != DataType.OWN)
            return RandomStarter();

        var worn = Enumerable.Range(0, SCHOOL_NUM)
            .Where(slot => slot != schoolNo)
            .Select(slot => Prefs.GetInt(KeyOf(slot, UNIFORM_NO), MissingNumber))
            .ToHashSet();
        int[] free = [.. Enumerable.Range(0, GameSaveData.StarterRows).Where(no => !worn.Contains(no))];
        return free.Length > 0 ? Rand.Pick(free) : RandomStarter();
    }

    string Key(ParamType field, int? index = null) => KeyOf(schoolNo, field, index);

    /// <summary>The key of a field of another slot of the same kind.</summary>
    string KeyOf(int slot, ParamType field, int? index = null) =>
        index is null ? $"{type}_{field}_{slot}" : $"{type}_{field}_{slot}_{index}";
}
