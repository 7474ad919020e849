/*
 * Draws one player's place on the formation field. Build makes the shirt with its number and the
 * name plate below it; FormationFieldView then moves the whole, and calls ShowRole for the look
 * and ShowPlayer for the words. The two calls touch different properties, so their order does not
 * matter.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Menus;

/// <summary>One slot of a drawn formation: a shirt that tells the role and carries the number, over a name plate.</summary>
public sealed class PositionCheckPlayerData : Component
{
    public required GlintSpriteController playerTex { get; init; }
    public required Sprite nameBack { get; init; }
    public required Label nameText { get; init; }
    public required Label uniformNumberText { get; init; }

    public static PositionCheckPlayerData Build(SceneObject parent, string name)
    {
        var plate = parent.Child(name);
        var shirt = Kit.Sprite(plate, (0, 12), Picture.Load("formation_view/formation_player_goleiro"));
        // Its 132 units of width stay within the 140 that FormationFieldView.PlateSize allows for
        // when it spreads the plates.
        var nameBack = Kit.Plate(plate, (0, -34), (132, 36), Plates.Chip(Color.White, 12));
        return plate.Add(new PositionCheckPlayerData
        {
            playerTex = shirt,
            nameBack = nameBack,
            nameText = Kit.NameLabel(nameBack.Owner, default, TextStyle.Body.Sized(23), maxWidth: 118),
            uniformNumberText = Kit.Label(shirt.Owner, (0, -2), TextStyle.OnColor.Sized(28)),
        });
    }

    public void ShowRole(PositionType role)
    {
        var picture = role switch
        {
            PositionType.G => "goleiro",
            PositionType.F => "fixo",
            PositionType.AE => "alaE",
            PositionType.AD => "alaD",
            _ => "pivo",
        };
        playerTex.TextureName = $"formation_player_{picture}";
        nameBack.Color = Palette.Of(EditorKit.LookOf(role).Tone).Pale();
    }

    /// <summary>Without a player only the shirt shows.</summary>
    public void ShowPlayer(SchoolData.CharacterData? player)
    {
        nameBack.Owner.SetActive(player is not null);
        nameText.Text = player?.name ?? "";
        // The number hangs on the shirt, which stays visible, so it has to be emptied: a null
        // player gives an empty string here.
        uniformNumberText.Text = $"{player?.uniformNumber}";
    }
}
