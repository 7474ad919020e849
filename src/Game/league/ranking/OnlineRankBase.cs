/*
 * Builds and fills one ranking row. The medal and the place number share one spot, and SetData
 * enables just one of them. Rows are reused for other teams as the list scrolls, so SetData sets
 * each changing part again instead of relying on what the row showed before.
 */
namespace Dolvane.Game.League;

/// <summary>One row of a ranking: a medal or a place, the team's name and its score.</summary>
public sealed class OnlineRankBase : Component
{
    public const float Pitch = 83;

    static readonly string[] Medals = ["gold", "silver", "bronze"];

    public required Sprite imageFrame { get; init; }
    public required Sprite numImage { get; init; }
    public required Label numText { get; init; }
    public required Label nameText { get; init; }
    public required Label scoreText { get; init; }

    /// <summary>
    /// Takes a row index from 0 to 2; a larger one is outside the table and throws, so SetData
    /// checks hasMedal first.
    /// </summary>
    public static Picture Medal(int index) => Picture.Load($"league/medal_{Medals[index]}");

    public static OnlineRankBase Build(SceneObject parent)
    {
        var plate = Kit.Plate(parent, default, (626, Pitch - 7), Plates.Chip(Color.White));
        var row = plate.Owner;
        var name = Kit.NameLabel(row, (-186, 0), TextStyle.Body, maxWidth: 350, Anchors.Left);
        Kit.MakeButton(plate, label: name);
        return row.Add(new OnlineRankBase
        {
            imageFrame = plate,
            numImage = Kit.Sprite(row, (-252, 0), Medal(0), 68),
            numText = Kit.Label(row, (-252, 0), TextStyle.Body.Colored(Palette.Pencil)),
            nameText = name,
            scoreText = Kit.Label(row, (294, 0), TextStyle.Body.Colored(Palette.Pink).Sized(34), "", Anchors.Right, 120),
        });
    }

    public void SetData(int index, string name, string score, bool myFlg)
    {
        // Index 2 is third place and still gets bronze; index 3 shows 4位 instead. From place 100
        // on the number is set smaller.
        var (place, hasMedal) = (index + 1, index < Medals.Length);
        (numImage.Enabled, numText.Enabled) = (hasMedal, !hasMedal);
        if (hasMedal)
            numImage.Picture = Medal(index);
        (numText.Text, numText.FontSize) = ($"{place}位", place < 100 ? 37 : 30);
        (nameText.Text, scoreText.Text) = (name, score);
        imageFrame.Color = myFlg ? Palette.Yellow.Lighter(0.5f) : Color.White;
    }
}
