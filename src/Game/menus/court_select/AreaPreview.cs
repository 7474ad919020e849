/*
 * Swaps in the textures of a numbered court, then slides and fades the parts in together after a
 * given wait.
 */
namespace Dolvane.Game.Menus;

/// <summary>A court's picture, name and description that slide and fade into place. No screen has one at present.</summary>
public sealed class AreaPreview : Component
{
    const float Seconds = 0.3f;

    public required GlintSpriteController areaTable { get; init; }
    public required GlintSpriteController areaName { get; init; }
    public required GlintSpriteController areaNameFrame { get; init; }
    public required GlintSpriteController areaText { get; init; }

    public void ShowAreaPreview(int _num, float _waitTime)
    {
        // The number is padded to two digits, so 3 asks for "course_Illust_area03".
        areaTable.TextureName = $"course_Illust_area{_num:00}";
        areaName.TextureName = $"font_area{_num:00}";
        areaText.TextureName = $"text_area{_num:00}";
        // The name is left out here: it fades in where it stands, while the others slide to x 0.
        foreach (var (sprite, fromX) in new[] { (areaTable, 150), (areaNameFrame, -80), (areaText, 180) })
        {
            sprite.Owner.LocalX = fromX;
            sprite.Owner.MoveTo(x: 0).Over(Seconds, Ease.Linear).After(_waitTime);
        }

        foreach (var sprite in new[] { areaTable, areaName, areaNameFrame, areaText })
        {
            // Cleared at once, so that nothing shows at its starting place during the wait.
            sprite.Color = Color.Clear;
            sprite.ColorTo(Color.White).Over(Seconds).After(_waitTime);
        }
    }
}
