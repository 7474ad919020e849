using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Players.CharacterScript;

namespace Dolvane.Game.Match;

public sealed partial class MainCharacterManager
{
    /// <summary>How long control stays with a player who has just been given it.</summary>
    const float ControlHoldTime = 0.5f;

    readonly CharacterScript?[] controlChara = new CharacterScript?[TeamCount];
    readonly float[] controlChangeInterval = new float[TeamCount];

    /// <summary>Each side has a controlled player from the first kick-off on, the computer's side too.</summary>
    public CharacterScript GetControlChara(int teamNo) => controlChara[teamNo] ?? GetBallNearOrderList(teamNo, 0);

    public bool CheckControlChara(CharacterScript chara) => controlChara[chara.teamNo] == chara;

    /// <summary>A person steers him.</summary>
    public bool CheckPlayerControl(CharacterScript chara) => IsPlayer(chara.teamNo) && CheckControlChara(chara);

    public CharacterCursor GetCursor(int teamNo) => cursor[teamNo];

    public void ChangeControlChara(CharacterScript chara)
    {
        controlChara[chara.teamNo] = chara;
        ChangeCursor(chara);
        chara.ResetControlInterval();
    }

    /// <summary>Hangs the team's cursor on the player, and keeps control with him for a moment.</summary>
    public void ChangeCursor(CharacterScript chara)
    {
        controlChangeInterval[chara.teamNo] = ControlHoldTime;
        cursor[chara.teamNo].SetCharacter(chara);
    }

    /// <summary>Hands control to a better placed player when the present one no longer suits.</summary>
    public void ChangeControlChara(int teamNo, bool isPlayerMove)
    {
        if (controlChara[teamNo] is not { } current)
        {
            // A person is never handed his keeper unasked.
            ChangeControlChara(SearchBallNearest(teamNo, exceptKeeper: IsPlayer(teamNo)));
            return;
        }

        var isDefending = CheckOpponentAttack(teamNo);
        if (current.HasBall || KeepsControl(current, isDefending, isPlayerMove))
            return;

        CharacterScript? fallback = null;
        CharacterScript? best = null;
        for (var order = 0; order < charaList[teamNo].Length && best is null; order++)
        {
            var chara = GetBallNearOrderList(teamNo, order);
            if (!chara.IsShow() || chara.IsKeepingGoal)
                continue;
            fallback ??= chara;
            if (!chara.IsSpecialAction()
                && (!isDefending || (IsGoalSide(chara) && GetDistanceFromBall(chara) < 2 * NEAR_DISTANCE)))
                best = chara;
        }

        if ((best ?? fallback) is { } next && next != current)
            ChangeControlChara(next);
    }

    public void ShowCursor(bool show)
    {
        for (var teamNo = 0; teamNo < TeamCount; teamNo++)
            cursor[teamNo].Show(show && IsPlayer(teamNo));
    }

    /// <summary>Hides the cursors and the pass circles while nobody can play.</summary>
    public void HideMarkers()
    {
        ShowCursor(false);
        ShowPassCircle(false, -1);
    }

    /// <summary>Shows or hides the team's pass circle; -1 means both teams'.</summary>
    public void ShowPassCircle(bool show, int teamNo)
    {
        for (var each = 0; each < TeamCount; each++)
        {
            if (teamNo < 0 || teamNo == each)
                passCircle[each].Show(show);
        }
    }

    bool KeepsControl(CharacterScript chara, bool isDefending, bool isPlayerMove)
    {
        if (chara.IsSpecialAction() || BM.GetBallPos().Y >= chara.HeadHeight)
            return false;
        if (controlChangeInterval[chara.teamNo] > 0)
            return true;
        return isDefending
            ? isPlayerMove && IsGoalSide(chara)
            : (isPlayerMove || CheckBallNearest(chara)) && GetDistanceFromBall(chara) < PERSONAL_SPACE_OUT;
    }

    bool IsGoalSide(CharacterScript chara) =>
        GetDistanceFromMyGoal(chara) < metaAi.GetDistanceFromGoalToBall(chara.teamNo) + NEAR_DISTANCE;

    void ChangePassCircle(CharacterScript? chara, int teamNo)
    {
        passCircle[teamNo].SetCharacter(chara);
        passCircle[teamNo].Show(chara is not null);
    }

    void UpdateMarkers(int teamNo)
    {
        if (controlChara[teamNo] is { } chara)
        {
            cursor[teamNo].SetArrowPos(chara.HasBall);
            cursor[teamNo].ShowCircle(true);
            cursor[teamNo].ShowCircleAlpha(chara.HasBall);
        }

        cursor[teamNo].UpdateMethod();
        passCircle[teamNo].UpdateMethod();
    }
}
