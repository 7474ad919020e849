using static Dolvane.Game.Match.BallManager;
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.Match;

/// <summary>The match ball's body: how it is carried, put back and drawn, and who touched it last.</summary>
public sealed partial class BallScript : Component
{
    /// <summary>The ball's diameter.</summary>
    public const float size = 0.45f;

    // Squared speeds: 10 and 4 units a second.
    public const float FAST_BALL_BORDER = 100;
    public const float SLOW_BALL_BORDER = 16;

    const float BALL_ROT_SPEED = 5000;
    const float BOUND_SPEED = 10;
    const float BOUND_HEIGHT = 0.15f;
    const float LeastHopMotion = 0.05f;
    const float SidestepSpeed = 18;
    const float SHADOW_SIZE_MIN = 0.5f;
    const float SHADOW_ALPHA_DFE = 0.75f;

    static readonly Vector3 AtFeet = new(0, size / 2, 0.6f);
    static readonly Vector3 InHands = new(0, 0.5f, 0.6f);
    static readonly Vector3 AtRightFoot = new(0.5f, 0, -0.3f);

    public required PhysicsBody rigid;
    public required Collider col;

    /// <summary>The model, which spins and hops on its own while the body stays put.</summary>
    public required MeshVisual ballRenderer;
    public required Sprite ballShadow;
    public required BallEffects effectData;

    /// <summary>Decides throw-ins, corners and goal kicks.</summary>
    public CharacterScript? lastHitChara;

    /// <summary>Scores the goal when nobody carries the ball in.</summary>
    public CharacterScript? lastShootChara;

    Vector3 prevPos;
    Vector3 nowPos;
    Vector3 startPos;
    Vector3 sidestep;
    float boundTime = MathF.PI;
    float keepTime;

    /// <summary>Where the ball last left the pitch.</summary>
    public Vector3 lineOutPos { get; private set; }

    SceneObject Model => ballRenderer.Owner;

    public void Init()
    {
        prevPos = nowPos = startPos = Owner.Position;
        ballShadow.Owner.SetParent(FM.objAnchor);
        col.ContactBegan += OnContact;
        col.TriggerEntered += OnTriggerEntered;
        effectData.superShootEffect.Init();
    }

    public void UpdateMethod()
    {
        if (!Owner.IsActive)
            return;

        (prevPos, nowPos) = (nowPos, Owner.Position);
        var isFree = BM.CheckBallState(BallState.FREE);
        var isDribbled = BM.CheckBallState(BallState.KEEP) && MCM.GetHaveBallChara() is { isBallCatch: false };
        if (isFree || isDribbled)
            Spin();
        Sidestep(isDribbled ? MCM.GetHaveBallChara() : null);
        Hop(isDribbled && GetMoveVec().Length() >= LeastHopMotion);
        PlaceShadow();
        keepTime += Time.Delta;
        effectData.UpdateMethod(GetMoveVec(), showTrail: isFree);
    }

    /// <summary>How far it moved in the last frame.</summary>
    public Vector3 GetMoveVec() => nowPos - prevPos;

    /// <summary>Seconds since it was last caught.</summary>
    public float GetKeepTime() => keepTime;

    public bool CheckLastShootChara(int teamNo) => lastShootChara?.teamNo == teamNo;

    public bool CheckOpponentLastShootChara(int teamNo) => CheckLastShootChara(1 - teamNo);

    public void Catch(CharacterScript chara)
    {
        rigid.IsKinematic = true;
        Owner.SetParent(chara.Owner);
        Owner.LocalPosition = chara.isBallCatch ? InHands : AtFeet;
        keepTime = 0;
        lastHitChara = chara;
    }

    /// <summary>Hands the ball back to the physics.</summary>
    public void Free()
    {
        Owner.SetParent(FM.objAnchor);
        rigid.IsKinematic = false;
        col.IsTrigger = false;
    }

    /// <summary>Pins the ball to the spot from which its present state is played.</summary>
    public void ResetPos()
    {
        Owner.SetParent(FM.objAnchor);
        rigid.IsKinematic = true;
        Owner.Position = GetResetPos(BM.GetBallState());
        effectData.ClearAfterEffect();
    }

    public Vector3 GetResetPos(BallState state) => (state switch
    {
        BallState.THROW_IN => lineOutPos,
        BallState.GOAL_KICK => FM.GetGoalKickPos(MGM.setPlayTeamNo),
        BallState.CORNER_KICK => FM.CheckCornerPos(lineOutPos, ballPos: true),
        _ => startPos,
    }).WithY(startPos.Y);

    public void Show(bool show)
    {
        Owner.SetActive(show);
        ballShadow.Owner.SetActive(show);
    }

    public void SetMaterial(Material material) => ballRenderer.Material = material;

    public void RoadFrameAllDelete() => effectData.superShootEffect.RoadFrameAllDelete();

    /// <summary>Rolls a ball's model on through a frame's travel, about the level axis across it.</summary>
    /// <param name="speed">Degrees for each unit of travel in each second of the frame.</param>
    public static void Roll(SceneObject model, Vector3 travel, float speed) =>
        model.RotateInWorld(Bearing.Turn(travel, 90) * speed * Time.Delta);

    void Spin() => Roll(Model, GetMoveVec(), BALL_ROT_SPEED);

    /// <summary>A ball dribbled straight up the screen would be behind its holder, so its model runs at his right foot.</summary>
    void Sidestep(CharacterScript? dribbler)
    {
        var wanted = Vector3.Zero;
        if (dribbler is not null && Camera.Active?.Owner is { } camera)
        {
            var away = Vector3.Dot(dribbler.Forward, Vector3.Cross(camera.Right, Vector3.UnitY));
            wanted = AtRightFoot.Rotated(dribbler.Owner.Rotation) * Math.Clamp((away - 0.4f) * 2, 0, 1);
        }
        sidestep = Vector3.Lerp(sidestep, wanted, SidestepSpeed * Time.Delta);
    }

    void Hop(bool isHopping)
    {
        boundTime = isHopping ? boundTime + BOUND_SPEED * Time.Delta : MathF.PI;
        Model.Position = nowPos + sidestep + Vector3.UnitY * Math.Max((MathF.Cos(boundTime) + 0.5f) * BOUND_HEIGHT, 0);
    }

    void PlaceShadow()
    {
        ballShadow.Enabled = nowPos.Y >= 0;
        GroundShadow.Follow(ballShadow, nowPos + sidestep, Model.Position.Y, SHADOW_SIZE_MIN, SHADOW_ALPHA_DFE);
    }
}
