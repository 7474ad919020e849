namespace Dolvane.Game.Art;

// A button's object is named after its text or icon, which is how scripts find it; pass a name where that is not enough.
public static partial class Kit
{
    /// <summary>A raised button with a label, and an icon at its left where one helps.</summary>
    public static GlintButtonController Button(
        SceneObject parent, Point at, Tone tone, string text, Action? onClick = null,
        Point? size = null, Picture? icon = null, string? name = null)
    {
        var (width, height, _) = size ?? (420, 112);
        var plate = ButtonPlate(parent, at, (width, height), tone, name ?? text);
        var middle = Plates.LipOf(height) / 2 + 1;
        var iconSize = icon is null ? 0 : MathF.Min(height * 0.64f, 96);
        var padding = MathF.Min(height * 0.22f, 26);
        var picture = icon is null ? null : Sprite(plate.Owner, (padding + (iconSize - width) / 2, middle), icon, iconSize);
        var style = (tone == Tone.Paper ? TextStyle.Body : TextStyle.OnColor).Sized(Math.Clamp(height * 0.38f, 24, 56));
        var label = Label(plate.Owner, (iconSize / 2, middle), style, text, maxWidth: width - iconSize - 2 * padding - 8);
        return MakeButton(plate, onClick, label, picture);
    }

    /// <summary>A square button with an icon only.</summary>
    public static GlintButtonController IconButton(
        SceneObject parent, Point at, Tone tone, Picture icon, Action? onClick = null, float size = 92, string? name = null)
    {
        var plate = ButtonPlate(parent, at, (size, size), tone, name ?? icon.Name);
        return MakeButton(plate, onClick, icon: Sprite(plate.Owner, (0, Plates.LipOf(size) / 2 + 1), icon, size * 0.62f));
    }

    /// <summary>A button with an icon over a short caption, as in a row of modes or beside a board.</summary>
    public static GlintButtonController TileButton(
        SceneObject parent, Point at, Point size, Tone tone, Picture icon, string caption, Action? onClick = null,
        float iconHeight = 56)
    {
        var plate = ButtonPlate(parent, at, size, tone, caption);
        var picture = Sprite(plate.Owner, (0, 22), icon, iconHeight);
        var label = Label(plate.Owner, (0, -23), TextStyle.OnColor.Sized(26), caption, maxWidth: size.X - 16);
        return MakeButton(plate, onClick, label, picture);
    }

    /// <summary>The way back, at the upper right beside the heading.</summary>
    public static GlintButtonController BackButton(SceneObject parent, Action? onClick = null) =>
        Button(parent, (Right - 78, HeadingY - 2), Tone.Blue, "戻る", onClick, size: (164, 96));

    /// <summary>Turns any sprite, with whatever stands on it, into a button.</summary>
    public static GlintButtonController MakeButton(
        GlintSpriteController sprite, Action? onClick = null, Label? label = null, GlintSpriteController? icon = null)
    {
        var owner = sprite.Owner;
        owner.Add(new HitBox(sprite.Size, sprite.Bounds.Centre));

        // A wide button that swelled by a tenth would leave its panel.
        var press = owner.Add(new PressButton { PressedScale = MathF.Min(1.1f, 1 + 24 / sprite.Size.X) });
        return owner.Add(
            new GlintButtonController { Sprite = sprite, Button = press, Text = label, TextSprite = icon, OnClick = onClick });
    }

    /// <summary>Makes something with a hit box, such as a <see cref="Cover"/>, answer clicks without swelling.</summary>
    public static void MakeClickable(SceneObject area, Action onClick) =>
        area.Add(new PressButton { PressedScale = 1 }).Clicked += onClick;

    /// <summary>Repaints a button that was made by <see cref="Button"/> or <see cref="IconButton"/>.</summary>
    public static void SetTone(this GlintButtonController button, Tone tone) => button.TextureName = tone.ToString();

    static GlintSlicedController ButtonPlate(SceneObject parent, Point at, Point size, Tone tone, string name)
    {
        var plate = Plate(parent, at, size, Plates.Buttons(size.Y)[tone.ToString()]);
        plate.Owner.Name = name;
        return plate;
    }
}
