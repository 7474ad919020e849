using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Save;

/// <summary>The player's state: the choices of this run, held in memory, and typed access to what is stored.</summary>
public static partial class GameSaveData
{
    public static MainGameMode selectMainGameMode = MainGameMode.SINGLE;

    /// <summary>An index into <see cref="PLAY_MATCH_TIME"/>.</summary>
    public static int selectMatchTimeNum;

    /// <summary>The court of the coming match.</summary>
    public static int selectAreaNo;

    /// <summary>Whether team 0 kicks off the first half.</summary>
    public static bool isFirstPlayerFirstAttack = true;

    public static bool isVsCpu = true;
    public static AiStrength cpuStrength = AiStrength.WEAK;
    public static AiTacticsType cpuTacticsType = AiTacticsType.BALANCE;
    public static int tournamentBenchNo;
    public static int selectChallengeStageNo;
    public static int selectChallengeAreaNo;

    /// <summary>NONE is never the current mode; where teams are chosen by mode, it stands for the current one.</summary>
    public enum MainGameMode
    {
        SINGLE, MULTI, NETWORK, TUTORIAL, SCHOOL_EDIT, MINI_GAME, TOURNAMENT, ROOM_MATCH, RANDOM_MATCH, NONE,
    }

    public static void SetSelectMainGameMode(MainGameMode mode) => selectMainGameMode = mode;

    public static MainGameMode GetSelectMainGameMode() => selectMainGameMode;

    public static bool CheckSelectMainGameMode(MainGameMode mode) => selectMainGameMode == mode;

    public static void SetSelectMatchTimeIndex(int index) => selectMatchTimeNum = index;

    /// <summary>The match length in minutes or, with <paramref name="indexConvert"/>, its index.</summary>
    public static int GetSelectMatchTimeNum(bool indexConvert = false) =>
        indexConvert ? selectMatchTimeNum : GetPlayMatchTime(selectMatchTimeNum);

    public static void SetSelectArea(int areaNo)
    {
        Log.Debug($"STAGE_no : {areaNo}");
        selectAreaNo = areaNo;
    }

    public static int GetSelectArea() => selectAreaNo;

    public static void SetIsVsCpu(bool flag) => isVsCpu = flag;

    public static bool IsVsCpu() => isVsCpu;

    public static int GetPlayerNum() => MAX_PLAYER_NUM - GetCpuNum();

    public static int GetCpuNum() => isVsCpu ? 1 : 0;

    public static void SetFirstPlayerFirstAttack(bool flag) => isFirstPlayerFirstAttack = flag;

    public static bool IsFirstPlayerFirstAttack() => isFirstPlayerFirstAttack;

    /// <summary>The strength itself is not stored; the save flushes earlier writes before the match begins.</summary>
    public static void SetCpuStrength(AiStrength strength, bool save = true)
    {
        cpuStrength = strength;
        Prefs.SaveIf(save);
    }

    public static void SetCpuStrength(int strength, bool save = true) => SetCpuStrength((AiStrength)strength, save);

    public static AiStrength GetCpuStrength() => cpuStrength;

    public static bool CheckCpuStrength(AiStrength strength) => cpuStrength == strength;

    public static void SetCpuTacticsType(AiTacticsType tactics) => cpuTacticsType = tactics;

    public static void SetCpuTacticsType(int tactics) => cpuTacticsType = (AiTacticsType)tactics;

    public static AiTacticsType GetCpuTacticsType() => cpuTacticsType;

    public static bool CheckCpuTacticsType(AiTacticsType tactics) => cpuTacticsType == tactics;

    public static void SetTournamentBenchNo(int no) => tournamentBenchNo = no;

    public static int GetTournamentBenchNo() => tournamentBenchNo;

    public static void SetSelectChallengeAreaNo(int no) => selectChallengeAreaNo = no;

    public static int GetSelectChallengeAreaNo() => selectChallengeAreaNo;

    public static void SetSelectChallengeStageNo(int no) => selectChallengeStageNo = no;

    public static int GetSelectChallengeStageNo() => selectChallengeStageNo;
}
