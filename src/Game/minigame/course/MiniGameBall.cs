using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Minigame;

/// <summary>The mini game's ball, which notes when it has come down.</summary>
public sealed class MiniGameBall : Behaviour
{
    public const float Radius = 0.2f;

    const float SHADOW_SIZE_MIN = 0.5f;
    const float SHADOW_ALPHA_DFE = 0.75f;

    /// <summary>Each frame the ball turns by this, times the ground it covered in that frame and the frame's length, in degrees.</summary>
    const float BALL_ROT_SPEED = 10000;

    Vector3 prevPos;

    public required PhysicsBody rigid { get; init; }
    public required Collider collider { get; init; }
    public required Sprite ballShadow { get; init; }

    /// <summary>The drawn ball, which spins while the body flies without turning.</summary>
    public required SceneObject obj { get; init; }

    public bool isDrop { get; private set; }

    /// <summary>Leaves the kicker, who has carried it so far, and flies.</summary>
    public void Launch(Vector3 impulse)
    {
        Owner.SetParent(Owner.Parent!.Parent!);
        rigid.IsKinematic = false;
        rigid.AddImpulse(impulse);
        collider.TriggerEntered += Touch;
        collider.ContactBegan += hit =>
        {
            AudioManager.Instance.SePlay(AudioManager.SE_INDEX.SE_BALL_BOUND);
            Touch(hit.Collider);
        };
    }

    public float BallSize() => 2 * Radius;

    protected override void OnStart() => prevPos = Owner.Position;

    protected override void OnUpdate()
    {
        Spin();
        var height = Owner.LocalY;
        ballShadow.Enabled = height >= 0;
        GroundShadow.Follow(ballShadow, Owner.Position, height, SHADOW_SIZE_MIN, SHADOW_ALPHA_DFE);
        isDrop |= height < -Radius;
    }

    /// <summary>Rolls the drawn ball forward about the level axis across its travel, faster the faster it goes.</summary>
    void Spin()
    {
        var moveVec = Owner.Position - prevPos;
        prevPos = Owner.Position;
        if (moveVec.WithY(0).LengthSquared() > 0)
            BallScript.Roll(obj, moveVec.WithY(0), BALL_ROT_SPEED);
    }

    void Touch(Collider other) => isDrop |= other.Tag == TAG_FIELD;
}
