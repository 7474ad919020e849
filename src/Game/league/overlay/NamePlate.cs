namespace Dolvane.Game.League;

/// <summary>A school's name and title on a plate that slides in from one edge, the further the longer they are.</summary>
public sealed class NamePlate : Component
{
    const float FullNameLength = 7;
    const float FullTitleLength = 12;
    const float Width = 640;

    /// <summary>With the plate at x 0, the texts begin this far from the middle and run toward the edge.</summary>
    const float TextInset = 40;

    public required Label nameText { get; init; }
    public required Label achieveText { get; init; }

    /// <summary>Where it stands for texts of a single character; its sign tells the edge.</summary>
    public required float RestX { get; init; }
    public required float InnermostX { get; init; }

    public static NamePlate Build(SceneObject parent, float y, Color color, float restX, float innermostX)
    {
        var root = parent.Child(nameof(NamePlate), (restX, y)).SetActive(false);
        Kit.Plate(root, (MathF.Sign(restX) * Width / 2, 0), (Width, 124), Plates.Card(color));
        return root.Add(new NamePlate
        {
            nameText = Kit.NameLabel(root, (0, -18), TextStyle.OnColor.Sized(38), maxWidth: 290),
            achieveText = Kit.NameLabel(root, (0, 28), TextStyle.OnColor.Sized(22), maxWidth: 290),
            RestX = restX,
            InnermostX = innermostX,
        });
    }

    public void SlideIn(string name, string title)
    {
        (nameText.Text, achieveText.Text) = (name, title);
        var (wider, fullLength) =
            nameText.Size.X > achieveText.Size.X ? (nameText, FullNameLength) : (achieveText, FullTitleLength);
        nameText.Owner.LocalX = achieveText.Owner.LocalX = MathF.Sign(RestX) * (TextInset + wider.Size.X / 2);

        var x = wider.Text.Length < 2 ? RestX : RestX * (1 - wider.Text.Length / fullLength);
        Owner.MoveTo(x: Math.Clamp(x, MathF.Min(RestX, InnermostX), MathF.Max(RestX, InnermostX))).Over(1.5f);
    }
}
