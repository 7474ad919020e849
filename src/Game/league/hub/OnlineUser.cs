/*
 * Builds and fills the card that shows a league team, in the hub and in the versus production.
 * Build lays out plates, labels and figure once and hands them to the component; Commit then
 * writes a team into them and can be called again whenever newer data arrives, as the hub does
 * after its login. EnterVersus turns the same card into a moving one, with its glow on and its
 * slogan hidden.
 */
namespace Dolvane.Game.League;

/// <summary>The card of one league team: its figure, title, name, home, records and slogan.</summary>
public sealed class OnlineUser : Component
{
    public const float EnterSeconds = 0.3f;

    public static readonly Vector2 Size = new(702, 340);

    public required Label textAchieve { get; init; }
    public required Label textName { get; init; }
    public required Label textAddress { get; init; }
    public required Label textFoundationDay { get; init; }
    public required Label textWeekBattle { get; init; }
    public required Label textTotalBattle { get; init; }
    public required Label textTactics { get; init; }
    public required CharaUniform charaObj { get; init; }
    public required SceneObject charaAnchor { get; init; }

    /// <summary>The glow in the side's colour that the card wears in the versus production.</summary>
    public required SceneObject frame { get; init; }

    /// <summary>
    /// The glow plate is 10 larger than the card in both directions, so 5 show on each side; it
    /// stays inactive until EnterVersus.
    /// </summary>
    public static OnlineUser Build(SceneObject parent, string name, Point at, Color side)
    {
        var card = parent.Child(name, at);
        var frame = Kit.Plate(card, default, Size + new Vector2(10), Plates.Patch(side.Lighter(0.6f), 34)).Owner.SetActive(false);
        Kit.Plate(card, default, Size);
        LeagueLayout.Turf(card, (-252, 0), (160, 298));
        var charaAnchor = card.Child("CharaAnchor", (-254, -122));
        var bubble = Kit.Plate(card, (-216, 160), (264, 54), Plates.Chip(Color.White, 25)).Owner;
        return card.Add(new OnlineUser
        {
            frame = frame,
            charaAnchor = charaAnchor,
            charaObj = FigureStand.Add(charaAnchor, default, 214),
            textTactics = Kit.Label(bubble, default, TextStyle.Body.Sized(23), maxWidth: 240),
            textAchieve = LeagueLayout.Slate(card, (84, 106), (484, 54), 30),
            textName = Kit.NameLabel(card, (84, 44), TextStyle.Body.Sized(46), maxWidth: 470),
            textAddress = Kit.Tag(card, (-40, -16), (232, 46), side, ""),
            textFoundationDay = Cell(card, (208, -16), (232, 46), "創立"),
            textWeekBattle = Cell(card, (-40, -100), (232, 96), "今週"),
            textTotalBattle = Cell(card, (208, -100), (232, 96), "通算"),
        });
    }

    /// <summary>
    /// address and tactics are indexes into the lists of OnlineUserData and must lie within them.
    /// The slogan's text is written even after HideTactics, but its bubble is not switched back on
    /// here.
    /// </summary>
    public void Commit(OnlineUserData team)
    {
        textAchieve.Text = team.ColoredTitle;
        textName.Text = team.name;
        textAddress.Text = OnlineUserData.AddressList[team.address];
        textFoundationDay.Text = $"{team.foundationDay}年";
        textWeekBattle.Text = team.WeekText;
        textTotalBattle.Text = team.TotalText;
        textTactics.Text = OnlineUserData.TacticsList[team.tactics];
        charaObj.SetUniform(team.uniformNo);
    }

    /// <summary>The slogan is for its owner's eyes: a rival must not learn the tactics.</summary>
    public void HideTactics() => textTactics.Backing.SetActive(false);

    /// <summary>Rushes in from the side, then drifts on slowly.</summary>
    public void EnterVersus(float x, float driftX)
    {
        frame.SetActive(true);
        HideTactics();
        charaAnchor.LocalY = -108;
        // The ten-second drift is started only when the rush has ended, so that the two moves
        // never pull at the same x.
        Owner.MoveTo(x: x).Over(EnterSeconds, Ease.Linear).Then(() => Owner.MoveTo(x: driftX).Over(10, Ease.OutQuad));
    }

    static Label Cell(SceneObject card, Point at, Point size, string caption)
    {
        // The caption begins 12 inside the left edge: at -104 in a cell 232 wide. The value may
        // then take up to 232 - 72 = 160 before its maximum width applies.
        var cell = Kit.Plate(card, at, size, Plates.Patch(Palette.Cream)).Owner;
        // A size above the least, as the ranking shows the card a little smaller.
        Kit.Label(cell, (12 - size.X / 2, 0), TextStyle.Caption.Sized(23), caption, Anchors.Left);
        return Kit.Label(cell, (28, 0), TextStyle.Body.Sized(28), maxWidth: size.X - 72);
    }
}
