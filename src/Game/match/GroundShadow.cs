namespace Dolvane.Game.Match;

/// <summary>The soft round shadow that lies under a player or a ball.</summary>
public static class GroundShadow
{
    public static Sprite Add(SceneObject parent, float diameter)
    {
        var shadow = parent.Child("Shadow", (0, 0.01f, 0));
        shadow.LocalEuler = new Vector3(90, 0, 0);
        return shadow.Add(new Sprite(Picture.Load("figure/shadow")) { Size = new Vector2(diameter) });
    }
}
