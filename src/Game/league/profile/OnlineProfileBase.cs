namespace Dolvane.Game.League;

/// <summary>One row of a picker: a choice and, for a title, how it is unlocked.</summary>
public sealed class OnlineProfileBase : Component
{
    const float Width = 590;

    public required Sprite imageFrame { get; init; }
    public required Label nameText { get; init; }
    public required Label requireText { get; init; }
    public required SceneObject newMark { get; init; }
    public required SceneObject lockMark { get; init; }

    public static OnlineProfileBase Build(SceneObject parent, float pitch)
    {
        var plate = Kit.Plate(parent, default, (Width, pitch - 8), Plates.Chip(Color.White));
        var row = plate.Owner;
        var name = Kit.Label(row, default, TextStyle.Body, maxWidth: Width - 200);
        Kit.MakeButton(plate, label: name);
        return row.Add(new OnlineProfileBase
        {
            imageFrame = plate,
            nameText = name,
            requireText = Kit.Label(row, (0, -23), TextStyle.Caption.Sized(22), maxWidth: Width - 120),
            newMark = Kit.Tag(row, (-242, 12), (84, 40), Palette.Pink, "New").Backing,
            lockMark = Kit.Sprite(row, (256, 0), Icons.Lock, 48).Owner,
        });
    }

    public void SetData(string word, bool isSelected, string requirement = "", bool isOpen = true, bool isNew = false)
    {
        (nameText.Text, requireText.Text) = (LeagueRecord.WordOrNone(word), requirement);
        nameText.Owner.LocalY = requirement == "" ? 0 : 14;
        nameText.Color = isOpen ? Palette.Ink : Palette.Pencil;
        imageFrame.Color = !isOpen ? Palette.Grey.Lighter(0.55f) : isSelected ? Palette.Pink.Lighter(0.6f) : Color.White;
        newMark.SetActive(isNew);
        lockMark.SetActive(!isOpen);
    }
}
