/*
 * Moves one player along x in three stages, with the same code serving both sides through the sign
 * in Outward. Enter starts by itself, and Hide sends the player off once. The band is not closed
 * here: it folds with the backdrop, which CutInManager_Head handles.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>One player's half of the opening: a band opens, and the player rushes in, drifts and rushes out.</summary>
public sealed class CutIn_Head : Behaviour
{
    // Distances from the middle of the screen.
    const float StartPos = 1000;
    const float SlowPos = 370;
    const float StopPos = 200;
    const float EndPos = 2000;

    bool hideFlg;

    public required bool Player1Flg { get; init; }
    public required SceneObject chara { get; init; }
    public required CharaUniform charauniform { get; init; }
    public required SceneObject back { get; init; }
    public required SceneObject rayEffect { get; init; }

    /// <summary>
    /// Player 1 stands on the left, so its positions are negative: it starts at -1000, slows at
    /// -370 and leaves for -2000.
    /// </summary>
    int Outward => Player1Flg ? -1 : 1;

    public void Hide()
    {
        if (hideFlg)
            return;

        hideFlg = true;
        chara.MoveTo(x: Outward * EndPos).Over(0.7f, Ease.Linear);
        rayEffect.FadeTo(0).Over(0.3f, Ease.Linear);
    }

    protected override void OnStart() => StartRoutine(Enter());

    IEnumerable<Wait> Enter()
    {
        chara.LocalX = Outward * StartPos;
        // Flat in y, so the band is invisible until it opens.
        back.LocalScale = new Vector3(1, 0, 1);
        yield return Wait.Seconds(0.5f);

        charauniform.SetUniform(Player1Flg ? ZoriVuraroManager.UNIFORM_NUM_1 : ZoriVuraroManager.UNIFORM_NUM_2);
        // One turn in 16 seconds, in opposite directions on the two sides.
        rayEffect.RotateBy(z: Outward * 360).Over(16, Ease.Linear).Loop();
        back.ScaleTo(y: 1).Over(0.5f, Ease.Linear);
        chara.MoveTo(x: Outward * SlowPos).Over(0.3f, Ease.Linear);
        yield return Wait.Seconds(0.5f);

        // A drift of 170 units over 20 seconds, far longer than the opening's 4, so the player is
        // still moving when Hide comes.
        chara.MoveTo(x: Outward * StopPos).Over(20, Ease.OutQuad);
    }
}
