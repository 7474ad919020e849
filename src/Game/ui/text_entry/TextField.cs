namespace Dolvane.Game.Ui;

/// <summary>Builds entry fields: a white box with its text and a pencil that invites a tap.</summary>
public static class TextField
{
    /// <param name="limit">The longest text that it keeps.</param>
    public static InputFieldCustom Add(
        SceneObject parent, Point at, Point size, int limit, KeyboardType type = KeyboardType.Default, string name = "TextField")
    {
        const float padding = 12;
        var box = Kit.Plate(parent, at, size, Plates.Chip(Color.White)).Owner;
        box.Name = name;

        // A narrow box keeps a small pencil in its corner, to leave the room to the text.
        var isNarrow = size.X < 2.5f * size.Y;
        var pencil = isNarrow ? 26 : MathF.Min(size.Y * 0.55f, 44);
        var taken = isNarrow ? 0 : pencil;
        var mark = Kit.Sprite(box, isNarrow ? (size.X / 2 - 19, 19 - size.Y / 2) : ((size.X - pencil) / 2 - padding, 0), Icons.Pencil, pencil);

        var style = TextStyle.Body.Sized(Math.Clamp(size.Y * 0.5f, 22, 48));
        return box.Add(new InputFieldCustom
        {
            inputText = Kit.NameLabel(box, (-taken / 2, 0), style, maxWidth: size.X - taken - 2 * padding - 4),
            pencil = mark.Owner,
            touchArea = size,
            characterLimit = limit,
            keyboardType = type,
        });
    }
}
