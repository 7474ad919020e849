using static Dolvane.Game.Players.CharacterScript;

namespace Dolvane.Game.Players;

/// <summary>A player for the match: the toy figure inside one upright capsule.</summary>
public static class CharacterLayout
{
    public static CharacterScript Build(SceneObject teamAnchor)
    {
        var root = new SceneObject("Character");
        var body = root.Child("Body");
        var figure = PlayerFigure.Build(body);
        figure.LeanFromCamera();
        var chara = root.Add(new CharacterScript
        {
            obj = body,
            bodyParts = new BodyParts(figure),
            shadow = GroundShadow.Add(root, diameter: 0.85f).Owner,
            effectData = new CharacterEffects(root),

            // Drag and friction are all that stop him: with less, he slides through his kick-off spot.
            rigid = root.Add(new PhysicsBody { Mass = 50, Drag = 2, LocksRotation = true }),
            charaCollider = root.Add(new CapsuleCollider(charaBodySize / 2, charaHeight)
            {
                Centre = new Vector3(0, charaHeight / 2, 0),
                Tag = GameDataParams.TAG_CHARACTER,
                Friction = 0.8f,
            }),
        });
        teamAnchor.Attach(root);
        return chara;
    }
}
