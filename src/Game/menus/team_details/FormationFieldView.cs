namespace Dolvane.Game.Menus;

/// <summary>A team's own half, 560 x 500 with its goal at the bottom, and a plate for each slot of its formation.</summary>
public sealed class FormationFieldView : Component
{
    static readonly Vector2 LowerLeft = new(-240, -222);
    static readonly Vector2 UpperRight = new(240, 232);

    /// <summary>What a plate covers, shirt and name together, with a little air.</summary>
    public static readonly Vector2 PlateSize = new(140, 108);

    /// <summary>The plates by slot; the first is the keeper's.</summary>
    public required PositionCheckPlayerData[] playerObj { get; init; }

    public static FormationFieldView Build(SceneObject parent, Point at)
    {
        var field = Kit.Sprite(parent, at, Picture.Load("formation_view/field")).Owner;
        var slots = Enumerable.Range(0, SchoolData.SCHOOL_MEMBER_NUM);
        return field.Add(new FormationFieldView
        {
            playerObj = [.. slots.Select(slot => PositionCheckPlayerData.Build(field, $"Slot{slot}"))],
        });
    }

    /// <param name="_charaData">The players in slot order; without them the bare formation shows.</param>
    public void ShowField(int _formationNo, SchoolData.CharacterData[]? _charaData = null)
    {
        var places = FormationListManager.GetPlayerData(_formationNo);
        var spots = Spread([.. places.Select(place => LowerLeft + (UpperRight - LowerLeft) * place.pos)]);
        foreach (var (slot, place) in places.Index())
        {
            var plate = playerObj[slot];
            plate.Owner.LocalPosition = spots[slot].WithZ(plate.Owner.LocalZ);
            plate.ShowRole(place.posType);
            plate.ShowPlayer(_charaData?[slot]);
        }
    }

    /// <summary>
    /// Some formations stand two players closer than a plate is tall, so plates that would overlap are eased apart
    /// up and down the field, each by half of what they lack; plates with room stay exactly on their spot.
    /// </summary>
    public static Vector2[] Spread(Vector2[] spots)
    {
        for (var round = 0; round < 20; round++)
        {
            var moved = false;
            for (var a = 0; a < spots.Length; a++)
            {
                for (var b = a + 1; b < spots.Length; b++)
                {
                    var gap = spots[b] - spots[a];
                    var lack = PlateSize.Y - Math.Abs(gap.Y);
                    if (Math.Abs(gap.X) >= PlateSize.X || lack <= 0.01f)
                        continue;

                    var away = gap.Y >= 0 ? 1 : -1;
                    spots[a].Y -= away * lack / 2;
                    spots[b].Y += away * lack / 2;
                    moved = true;
                }
            }

            if (!moved)
                break;
        }

        return spots;
    }
}
