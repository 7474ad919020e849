using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Players.CharacterScript;
using Mode = Dolvane.Game.Save.GameSaveData.MainGameMode;

namespace Dolvane.Game.Match;

/// <summary>Team control: owns the ten players, knows who is steered and who has the ball, and steps them all.</summary>
public sealed partial class MainCharacterManager : SingletonCustom<MainCharacterManager>
{
    public const int TeamCount = 2;

    /// <summary>Outlives the match, because the team screen chooses the watching mode before there is one.</summary>
    static readonly bool[] isPlayer = [true, false];

    public required CharacterCursor[] cursor;
    public required CharacterCursor[] passCircle;
    public required SuperGauge[] superGauge;

    /// <summary>The players by team, then by formation slot; slot 0 is the keeper.</summary>
    public readonly CharacterScript[][] charaList = [[], []];

    readonly MetaArtificialIntelligence metaAi = new();

    /// <summary>A person's player is being moved for him in this frame.</summary>
    readonly bool[] isPlayerAutoControl = new bool[TeamCount];

    public CpuArtificialIntelligence CpuAi { get; } = new();

    public CharacterScript[] AllCharas { get; private set; } = [];

    /// <summary>What each side wears in this match, which may differ from its stored uniform.</summary>
    public int[] UniformNos { get; private set; } = [0, 1];

    public static bool IsGameWatchingMode() => !isPlayer[0];

    public static void SetGameWatchingMode(bool flg) => isPlayer[0] = !flg;

    public bool IsPlayer(int teamNo) => isPlayer[teamNo];

    public void Init()
    {
        Log.Debug($"0 : {isPlayer[0]}");
        Log.Debug($"1 : {isPlayer[1]}");
        UniformListManager.ChangeEnemyUniformTournament();
        var home = SchoolData.GetCommonUniformNo(0);
        UniformNos = [home, UniformListManager.AwayUniformAgainst(home, SchoolData.GetCommonUniformNo(1))];
        isPlayer[0] |= GameSaveData.selectMainGameMode is Mode.MULTI or Mode.NETWORK or Mode.MINI_GAME or Mode.TOURNAMENT;
        isPlayer[1] = GameSaveData.selectMainGameMode == Mode.MULTI;

        for (var teamNo = 0; teamNo < TeamCount; teamNo++)
            charaList[teamNo] = CreateTeam(teamNo);
        AllCharas = [.. charaList[0], .. charaList[1]];

        metaAi.Init();
        CpuAi.Init();
        foreach (var gauge in superGauge)
            gauge.Init();
        superGaugeAddValue = SUPER_GAUGE_ADD_VALUE[GameSaveData.GetSelectMatchTimeNum(true)];
    }

    public void UpdateMethod()
    {
        metaAi.UpdateMethod();
        foreach (var chara in AllCharas)
        {
            if (!MGM.isStopChara)
                Drive(chara);
            chara.UpdateMethod();
        }

        for (var teamNo = 0; teamNo < TeamCount; teamNo++)
        {
            UpdateMarkers(teamNo);
            controlChangeInterval[teamNo] -= Time.Delta;
        }

        CharacterNameManager.Instance.UpdateNameObj();
    }

    /// <summary>Puts every player of the team, or with -1 of both teams, into the state.</summary>
    public void ChangeActionStateAllChara(ActionState state, int teamNo = -1)
    {
        foreach (var chara in AllCharas)
        {
            if (teamNo < 0 || chara.teamNo == teamNo)
                chara.SetActionState(state);
        }
    }

    /// <summary>Takes every player's behaviour away, so that all stand still.</summary>
    public void ClearAllActions()
    {
        foreach (var chara in AllCharas)
            chara.SetAction(AiActionMethod.None);
    }

    static CharacterScript[] CreateTeam(int teamNo) =>
    [
        .. Enumerable.Range(0, TEAM_MEMBER_NUM_MAX).Select(charaNo =>
        {
            var chara = CharacterLayout.Build(FM.teamAnchor[teamNo]);
            chara.Init(teamNo, charaNo, FormationListManager.GetPosType(FM.formationNo[teamNo], charaNo));
            return chara;
        }),
    ];

    void Drive(CharacterScript chara)
    {
        CpuAi.UpdateAutoAction(chara);
        if (CheckPlayerControl(chara))
        {
            isPlayerAutoControl[chara.teamNo] = !CanBeSteered(chara);
            if (!isPlayerAutoControl[chara.teamNo])
            {
                // Steering replaces his behaviour, but he must still get up again after a fall.
                if (chara.CheckActionState(ActionState.FREEZE))
                    chara.AiFreeze();
                PlayerOperation(chara.teamNo);
                return;
            }
        }

        chara.AiMove();
    }

    bool CanBeSteered(CharacterScript chara) =>
        !MGM.IsKickOffStandby()
        && !MGM.isAutoMove
        && !CheckInRestrictedArea(chara)
        && !chara.CheckAiAction(AiActionMethod.AiMovePos)
        && !chara.CheckActionState(ActionState.GOAL_PRODUCTION);
}
