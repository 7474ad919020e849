/*
 * Assembles the ball on a root object and attaches it to the parent only when complete.
 * BallScript.size sets the model's scale, the collider's radius and the resting height alike,
 * which keeps them matched.
 */
namespace Dolvane.Game.Match;

/// <summary>The match ball on the centre mark. How far every kick carries follows from these values.</summary>
public static class BallLayout
{
    public static BallScript Build(SceneObject parent)
    {
        var root = new SceneObject("Ball");
        var model = BallModel.AddInPlay(root.Child("Model"));
        model.Owner.LocalScale = new Vector3(BallScript.size);
        var shadow = GroundShadow.Add(root, diameter: 0.7f);
        // The root is the ball's centre, so the shadow drops by one radius to lie 0.01 above the
        // ground.
        shadow.Owner.LocalY -= BallScript.size / 2;

        // An impulse divided by the mass gives the speed: 1.75 at 0.1 starts at 17.5.
        var ball = root.Add(new BallScript
        {
            rigid = root.Add(new PhysicsBody { Mass = 0.1f, Drag = 0.7f, AngularDrag = 1 }),
            col = root.Add(new SphereCollider(BallScript.size / 2)
            {
                Tag = GameDataParams.TAG_BALL,
                Layer = Layers.Ball,
                Friction = 0.6f,
                Bounce = 0.5f,
            }),
            ballRenderer = model,
            ballShadow = shadow,
            effectData = new BallEffects(root),
        });
        parent.Attach(root, (0, BallScript.size / 2, 0));
        return ball;
    }
}
