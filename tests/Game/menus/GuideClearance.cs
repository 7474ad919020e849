using Dolvane.Game.Menus;

namespace Dolvane.Tests.Game.Menus;

/// <summary>Where the guide and her words are drawn, to test that they leave alone what the player must press or read.</summary>
static class GuideClearance
{
    static CharacterManager Guide => CharacterManager.Instance;

    /// <summary>The display's height of her lowest point.</summary>
    public static float Lowest
    {
        get
        {
            var body = Guide.charaSprite.Owner;
            return body.Position.Y - GuideLayout.LowestBelowFace * body.WorldScale.Y;
        }
    }

    public static Rect Bubble => AreaOf(Guide.wordObj);

    /// <summary>The rectangle of the display that a picture or a text takes.</summary>
    public static Rect AreaOf(Visual visual) => visual switch
    {
        Sprite sprite => sprite.Bounds.Transformed(sprite.Owner.WorldMatrix),
        Label label => label.Area.Transformed(label.Owner.WorldMatrix),
        _ => throw new ArgumentException($"{visual} has no area"),
    };

    /// <summary>The rectangle that holds everything shown in a subtree.</summary>
    public static Rect AreaOf(SceneObject part) => part.GetAll<Visual>()
        .Where(shown => shown.Enabled && shown.Owner.IsActive && shown is Sprite or Label)
        .Select(AreaOf)
        .Aggregate((all, each) => Rect.Between(Vector2.Min(all.Min, each.Min), Vector2.Max(all.Max, each.Max)));

    public static bool Overlap(Rect first, Rect second) => first.Intersect(second) is { Width: > 0, Height: > 0 };
}
