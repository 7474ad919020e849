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
            requireText = RequirementChip(row),
            newMark = Kit.Tag(row, (-242, 12), (84, 40), Palette.Pink, "New").Backing,
            lockMark = Kit.Sprite(row, (256, 0), Icons.Lock, 48).Owner,
        });
    }

    /// <summary>
    /// How a title is unlocked, on a chip under its word that is as wide as its text and coloured by what it says, so that
    /// the many rows free from the start read as a kind of title and not as faint filler.
    /// </summary>
    static Label RequirementChip(SceneObject row)
    {
        var chip = Kit.Plate(row, (0, -20), (Width - 120, 32), Plates.Chip(Color.White, 15));
        return Kit.Label(chip.Owner, (0, 1), TextStyle.Body.Sized(22), maxWidth: Width - 150);
    }

    /// <param name="isLockable">A closed row wears the lock of a word not earned yet.</param>
    public void SetData(
        string word, bool isSelected, string requirement = "", bool isOpen = true, bool isNew = false, bool isLockable = true)
    {
        (nameText.Text, requireText.Text) = (LeagueRecord.WordOrNone(word), requirement);
        nameText.Owner.LocalY = requirement == "" ? 0 : 16;
        nameText.Color = isOpen ? Palette.Ink : Palette.Pencil;
        imageFrame.Color = !isOpen ? Palette.Grey.Lighter(0.55f) : isSelected ? Palette.Pink.Lighter(0.6f) : Color.White;
        var chip = requireText.Owner.Parent!;
        chip.SetActive(requirement != "");
        chip.Get<GlintSlicedController>()!.Size = new Vector2(MathF.Min(requireText.Size.X + 30, Width - 120), 32);
        chip.Get<GlintSlicedController>()!.Color =
            !isOpen ? Palette.Grey.Pale() : requirement == OnlineUserData.FreeText ? Palette.Teal.Pale() : Palette.Yellow.Pale();
        requireText.Color = isOpen ? Palette.Ink : Palette.Pencil;
        newMark.SetActive(isNew);
        lockMark.SetActive(!isOpen && isLockable);
    }
}
