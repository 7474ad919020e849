namespace Dolvane.Game.Menus;

/// <summary>A team's own half, 560 x 500 with its goal at the bottom, and a plate for each slot of its formation.</summary>
public sealed class FormationFieldView : Component
{
    static readonly Vector2 LowerLeft = new(-240, -222);
    static readonly Vector2 UpperRight = new(240, 232);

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
        foreach (var (slot, place) in FormationListManager.GetPlayerData(_formationNo).Index())
        {
            var plate = playerObj[slot];
            plate.Owner.LocalPosition = (LowerLeft + (UpperRight - LowerLeft) * place.pos).WithZ(plate.Owner.LocalZ);
            plate.ShowRole(place.posType);
            plate.ShowPlayer(_charaData?[slot]);
        }
    }
}
