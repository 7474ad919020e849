using Dolvane.Game.Save;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Playtest;

/// <summary>The choices that the set-up screens would make for a match, for scripts that begin on the pitch.</summary>
public sealed record MatchSetup
{
    public MainGameMode Mode { get; init; } = MainGameMode.SINGLE;

    /// <summary>The computer's strength on the near side; a person plays there when this is left out.</summary>
    public AiStrength? Home { get; init; }

    public AiStrength Away { get; init; } = AiStrength.NOOB;

    /// <summary>Three minutes unless told otherwise; 0 is one minute.</summary>
    public int LengthIndex { get; init; } = 1;

    /// <summary>The own team that plays on the far side; a generated one when left out.</summary>
    public int AwaySchoolNo { get; init; } = SchoolData.GeneratedSchoolNo;

    public int Court { get; init; }
    public bool HomeKicksOff { get; init; } = true;

    public void Start(GameDriver game)
    {
        game.Start();
        (selectMainGameMode, selectMatchTimeNum, selectAreaNo) = (Mode, LengthIndex, Court);
        (cpuStrength, isFirstPlayerFirstAttack) = (Away, HomeKicksOff);
        SchoolData.SetSelectSchoolNo(0, playerNo: 0);
        SchoolData.SetSelectSchoolNo(AwaySchoolNo, playerNo: 1);
        MainCharacterManager.SetGameWatchingMode(Home is not null);
        game.GoTo(SceneManager.SceneType.MAIN_GAME);

        // The game's own watching mode has one strength for both sides.
        if (Home is { } home)
            CAI.strengthParams[0] = StrengthParams.For(home, AiTacticsType.BALANCE);
    }
}
