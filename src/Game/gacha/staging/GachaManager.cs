/*
 * Runs the staging of a draw from the idle scene to the choice of a capsule. InitGachaManager has
 * to come first: it stores the screen, the capsules' resting places and a random player for each
 * kicker. PlayIdle is one frame of the idle scene. StatePlayGachaPerformanceInit then clears the
 * display and hands over to StateWaitingSelectCapsules, which offers the buttons as the camera's
 * rate rises. A click there sets selectCapsuleNum, which picks both the capsule and its kicker,
 * and passes control to the run.
 */
using static Dolvane.Game.Gacha.GACHA_CAMERA_MODE;

namespace Dolvane.Game.Gacha;

/// <summary>Stages a draw as a shot at goal. It reads the prizes and never changes them.</summary>
public sealed partial class GachaManager : StateBaseClass
{
    public const float FADE_TIME = 2;

    /// <summary>
    /// A tenth of the fade, 0.2 seconds.
    /// </summary>
    const float SlideSeconds = FADE_TIME * 0.1f;
    const float OffScreenY = 850;
    const float ChoiceFadeSeconds = 0.5f;
    const float capsuleBtnShowRate = 0.3f;
    const float capsuleBtnColActiveRate = 0.5f;

    static readonly Oscillation JigglePosition = new((0.01f, 0.015f, 0.01f), (3, 5, 4));
    static readonly Oscillation JiggleAngles = new((4, 6, 8), (4, 2, 3));

    /// <summary>
    /// Row n belongs to kicker n and to name plate n.
    /// </summary>
    readonly List<(int Team, int Player)> charaNameTable = [];
    (Vector3 Position, Vector3 Euler)[] capsuleRests = [];
    Scene_Gacha sceneGacha = null!;
    /// <summary>
    /// Set when the buttons start to fade in, so that the fade isn't started anew in every later
    /// frame.
    /// </summary>
    bool isShowCapsuleSelectBtn;
    int selectCapsuleNum;

    public required GachaTitleLogo gachaTitleLogo { get; init; }
    public required GachaCamera gachaCamera { get; init; }
    public required BallCase ballCase { get; init; }
    public required GachaResult gachaResult { get; init; }
    public required GachaCapsule[] gachaCapsules { get; init; }
    public required GachaCast Cast { get; init; }
    public required RareCutIn rareCutin { get; init; }

    /// <summary>Where on the display the capsules are opened.</summary>
    public required SceneObject OpeningLayer { get; init; }

    public required SceneObject TopBar { get; init; }
    public required SceneObject uiButtonAnchor { get; init; }

    /// <summary>The kickers' names, each on its plate.</summary>
    public required Label[] targetCharaNameText { get; init; }

    public required SceneObject[] casuleSelectBtn { get; init; }
    public required SceneObject imgPleaseSelectCapsule { get; init; }
    public required Visual startFade { get; init; }

    /// <summary>
    /// Needs a draw to exist, so the idle methods keep away from it.
    /// </summary>
    GachaDraw Draw => sceneGacha.Draw!;
    GachaCharacter Kicker => Cast.Kickers[selectCapsuleNum];
    GachaCapsule ChosenCapsule => gachaCapsules[selectCapsuleNum];
    /// <summary>
    /// Evaluated at each use, so it follows selectCapsuleNum. Before a choice that is 0, which
    /// makes the first kicker the one left out.
    /// </summary>
    IEnumerable<GachaCharacter> Bystanders => Cast.Kickers.Where(kicker => kicker != Kicker);
    IEnumerable<SceneObject> NamePlates => targetCharaNameText.Select(name => name.Backing);

    /// <summary>
    /// To be called once: rows are appended to charaNameTable, while UniformOf counts them from the
    /// top.
    /// </summary>
    public void InitGachaManager(Scene_Gacha screen)
    {
        sceneGacha = screen;
        gachaResult.Init(screen);
        // Taken before any trembling, as these are the spots that NoiseGachaBall trembles around.
        capsuleRests = [.. gachaCapsules.Select(capsule => (capsule.Owner.LocalPosition, capsule.Owner.LocalEuler))];
        foreach (var (row, kicker) in Cast.Kickers.Index())
        {
            var (team, player) = DrawPlayer();
            // The row must be in the table before UniformOf reads it below, and before the next
            // DrawPlayer, which avoids it.
            charaNameTable.Add((team, player));
            targetCharaNameText[row].Text = SchoolData.GetCharacterName(team, player);
            GachaLayout.FitNamePlate(targetCharaNameText[row]);
            kicker.charaUniform.SetUniform(UniformOf(row));
            kicker.charaUniform.Figure.SetNumber(SchoolData.GetCharacterUniformNumber(team, player));
        }
    }

    public void ShowIdle()
    {
        ballCase.Init(Cast.Kickers[0].Owner.Position);
        foreach (var plate in NamePlates)
            plate.SetActive(true);
    }

    public void PlayIdle()
    {
        gachaTitleLogo.Animation();
        gachaCamera.ShakeEuler();
        Sway(Cast.Kickers);
    }

    public void StatePlayGachaPerformanceInit()
    {
        uiButtonAnchor.MoveTo(y: -OffScreenY).Over(SlideSeconds);
        TopBar.MoveTo(y: OffScreenY).Over(SlideSeconds);
        // PlayIdle must have ceased by now, because the logo's Animation sets its height anew at
        // every call.
        gachaTitleLogo.logoObj.MoveTo(y: OffScreenY).Over(SlideSeconds);
        foreach (var plate in NamePlates)
            plate.FadeTo(0).Over(SlideSeconds);

        foreach (var kicker in Cast.Kickers)
        {
            kicker.Play_InRunAnimation();
            if (Scene_Gacha.RetryNo != 0)
                kicker.StandAtRouteStart(Draw.isFive);
        }
        SetState(() => gachaCamera.SetCameraMode(SELECT_CAPSULE), StateWaitingSelectCapsules);
    }

    public void ClickGachaCapsule(int num)
    {
        if (!sceneGacha.IsActive())
        {
            Log.Debug("レイヤー違い");
            return;
        }
        // The first click leaves the waiting state, so a second one ends here and can't change the
        // choice.
        if (!IsState(StateWaitingSelectCapsules))
            return;

        // The waiting state enables the buttons again in every frame past its threshold. They stay
        // off because SetState below leaves that state.
        EnableChoice(false);
        FadeChoice(0);
        selectCapsuleNum = num;
        AudioManager.PlayClick();
        SetState(StatePlayRunAnimInit, StatePlayRunAnim);
    }

    /// <summary>One frame of the capsules' trembling on their spots.</summary>
    public void NoiseGachaBall()
    {
        foreach (var (capsule, rest) in gachaCapsules.Zip(capsuleRests))
        {
            // Set from the resting place and not added to the present one, so the offsets never
            // pile up and the capsules don't wander.
            capsule.Owner.LocalPosition = rest.Position + JigglePosition.At(Time.Elapsed);
            capsule.Owner.LocalEuler = rest.Euler + JiggleAngles.At(Time.Elapsed);
        }
    }

    static void Sway(IEnumerable<GachaCharacter> characters)
    {
        foreach (var character in characters)
            character.Play_WaitAnimation();
    }

    /// <summary>Someone of a team that is not shown yet, or once all are, anyone who is not.</summary>
    (int Team, int Player) DrawPlayer()
    {
        // While teams are left, each row holds a different team, so the row count is the number of
        // teams shown. With 3 rows, all players of those 3 teams are ruled out; once the count
        // reaches SCHOOL_NUM, just the exact pairs in the table are.
        var isTeamLeft = charaNameTable.Count < SchoolData.SCHOOL_NUM;
        var candidates =
            from team in Enumerable.Range(0, SchoolData.SCHOOL_NUM)
            from player in Enumerable.Range(0, SchoolData.SCHOOL_MEMBER_NUM)
            where !charaNameTable.Any(row => row.Team == team && (isTeamLeft || row.Player == player))
            select (team, player);
        return Rand.Pick(candidates.ToList());
    }

    int UniformOf(int row) => SchoolData.GetUniformNo(charaNameTable[row].Team);

    void StateWaitingSelectCapsules()
    {
        Sway(Cast.Kickers);
        gachaCamera.UpdateCameraTransform();
        // The buttons begin to show at a rate of 0.3 but take clicks from 0.5, so a tap can't hit
        // one that has barely appeared.
        if (!isShowCapsuleSelectBtn && gachaCamera.rate >= capsuleBtnShowRate)
        {
            isShowCapsuleSelectBtn = true;
            FadeChoice(1);
        }
        if (gachaCamera.rate >= capsuleBtnColActiveRate)
            EnableChoice(true);
    }

    void FadeChoice(float opacity)
    {
        foreach (var part in casuleSelectBtn.Append(imgPleaseSelectCapsule))
            part.FadeTo(opacity).Over(ChoiceFadeSeconds);
    }

    void EnableChoice(bool isEnabled)
    {
        foreach (var button in casuleSelectBtn)
            button.Get<HitBox>()!.Enabled = isEnabled;
    }
}
