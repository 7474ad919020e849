using Dolvane.Game.Tutorial;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

public sealed partial class MainCharacterManager
{
    const float PracticeStartZ = 0.75f;

    public void TutorialInit()
    {
        GameSaveData.SetCpuStrength(AiStrength.WEAK, true);
        SetGameWatchingMode(false);
        Init();
        HideChara(0, exclusion: GetPivot(0));
        HideChara(1);
        HaveBallCharaBallRelease();
        ShowCursor(true);
        TutorialCharaReset();
    }

    public void TutorialUpdate()
    {
        UpdateMethod();
        if (TutorialManager.Instance.Step != TutorialManager.TutorialType.DIRECT_SHOOT)
            return;

        // Control would otherwise go to the team-mate who crosses, since he is nearer the ball; and the plate that names
        // the steered player, which followed him there for this frame, comes back with it.
        ChangeControlChara(GetPivot(0));
        GetPivot(0).controlInterval = 0;
        CharacterNameManager.Instance.UpdateNameObj();
    }

    /// <summary>Every formation has one.</summary>
    public CharacterScript GetPivot(int teamNo) => GetChara(teamNo, PositionType.P)!;

    public void TutorialCharaReset()
    {
        for (var teamNo = 0; teamNo < TeamCount; teamNo++)
            ChangeControlChara(GetPivot(teamNo));

        SetCharaPos(GetControlChara(0), 0, PracticeStartZ, Vector3.UnitZ);
        ClearAllActions();
        foreach (var chara in AllCharas)
            chara.StandUp();
    }

    /// <summary>Places a player in his team's frame: x in court widths from the middle, z in half courts from his goal.</summary>
    public void SetCharaPos(CharacterScript chara, float xPer, float zPer, Vector3 dir)
    {
        var size = FM.fieldData.halfSize;
        chara.Owner.LocalPosition = new Vector3(size.X * xPer, chara.GetPos(isLocal: true).Y, size.Z * zPer);
        chara.rigid.Stop();
        chara.LookAt(chara.GetPos() + dir);
    }

    public void ShowChara(int teamNo, int charaNo)
    {
        charaList[teamNo][charaNo].Show();
        SetCharaPos(charaList[teamNo][charaNo], 0, PracticeStartZ, -Vector3.UnitZ);
    }

    public void HideChara(int teamNo, CharacterScript? exclusion = null)
    {
        foreach (var chara in charaList[teamNo].Where(chara => chara != exclusion))
            chara.Hide();
    }
}
