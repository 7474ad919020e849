using static Dolvane.Game.Match.CAC;

namespace Dolvane.Game.MatchUi;

/// <summary>Names the player that each side steers, and the computer's player on the ball.</summary>
public sealed class CharacterNameManager : SingletonCustom<CharacterNameManager>
{
    /// <summary>The figures lean away from the camera, so a plate above one needs this much more room.</summary>
    const float HeadRoom = 44;

    /// <summary>A plate below a player must clear the power gauge around his feet.</summary>
    const float GaugeRoom = 22;

    public required NamePlate[] plates;

    readonly List<(SceneObject Part, Rect Area)> keptClear = [];

    public static void Build(SceneObject parent)
    {
        var root = parent.Child("NamePlates");
        root.Add(new CharacterNameManager { plates = [new(root, 0), new(root, 1)] });
    }

    public void Init()
    {
        var (below, above) = (MatchMode.IsMulti ? -85f : -60 - GaugeRoom, 90 + HeadRoom);
        (plates[0].Offset, plates[1].Offset) = (below, above);
        (plates[0].OffsetOtherEnd, plates[1].OffsetOtherEnd) = (above, below);
        foreach (var plate in plates)
            plate.OffsetUnderBoard = below;
        if (MatchMode.IsMulti)
            plates[0].Back.Color = Color.FromBytes(227, 253, 232);
    }

    public void UpdateNameObj()
    {
        KeepClear.Shown(keptClear);
        plates[0].Follow(MCM.GetControlChara(0), keptClear);
        plates[1].Follow(MCM.IsPlayer(1) ? MCM.GetControlChara(1) : MCM.CheckHaveBallTeam(1) ? MCM.GetHaveBallChara() : null, keptClear,
            plates[0].Area);
    }
}
