using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Match.MainGameManager;

namespace Dolvane.Game.Match;

public sealed partial class FieldManager
{
    /// <summary>How long the camera lingers on what stopped the play.</summary>
    const float CameraHoldTime = 1.5f;

    static readonly Vector3 HalfTurn = new(0, 180, 0);

    float cameraChangeInterval;
    bool isReverseField;

    public Camera Get3dCamera() => cameradData.camera;

    public void UpdateMethod()
    {
        if (MGM.gameState is GameState.IN_PLAY or GameState.GOAL_KICK or GameState.THROW_IN or GameState.GAME_END)
        {
            cameraChangeInterval = CameraHoldTime;
            cameradData.Follow(BM.GetBallPos());
            return;
        }

        cameraChangeInterval -= Time.Delta;
        if (cameraChangeInterval > 0)
            return;
        if (MGM.gameState == GameState.CORNER_KICK)
            cameradData.ShowHalf(GetCourtCenterPos(1 - MGM.setPlayTeamNo));
        else
            cameradData.ShowWholeCourt();
    }

    public void TurorialUpdate()
    {
        var followed = Ball.Owner.IsActive ? MCM.GetHaveBallChara() : MCM.GetControlChara(0);
        cameradData.Follow(followed?.GetPos() ?? BM.GetBallPos());
    }

    /// <summary>
    /// The teams never really change ends. The first call turns the scenery and the camera together, so that the players
    /// seem to have crossed over; the second turns only the camera back.
    /// </summary>
    public void ReverseField()
    {
        isReverseField = !isReverseField;
        Log.Debug(isReverseField ? "反転する" : "もとに戻す");
        cameradData.rotationAnchor.LocalEuler = isReverseField ? HalfTurn : Vector3.Zero;
        if (isReverseField)
            fieldAnchor.LocalEuler = HalfTurn;
    }

    public void StartCameraReverseAnimation(float time) => cameradData.rotationAnchor.RotateTo(y: 0).Over(time, Ease.OutCubic);
}
