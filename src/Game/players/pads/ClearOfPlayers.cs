using Dolvane.Game.Match;
using Dolvane.Game.MatchUi;

namespace Dolvane.Game.Players;

/// <summary>
/// Thins a row of key captions while a player on show stands behind it or behind another row of the same keys, so that
/// the rows of one player fade together. With nobody behind them they stay plain, even over a goal or the crowd, since
/// their backing keeps them readable there and a thinned row only looks faded for no reason.
/// </summary>
public sealed class ClearOfPlayers : Behaviour
{
    /// <summary>Enough of a player shows through, and the captions on their backing can still be read.</summary>
    public const float ThinOpacity = 0.6f;
    const float FadeSpeed = 6;

    /// <summary>Where the row is drawn, measured once: it never moves on the display.</summary>
    Rect? drawn;

    /// <summary>Where a key cap or its word is drawn on the display.</summary>
    public static Rect Drawn(SceneObject part)
    {
        if (part.Get<Sprite>() is { } cap)
            return cap.Bounds.Transformed(part.WorldMatrix);
        var word = part.Get<Label>()!;
        return Rect.Between(-word.Anchor * word.Size, (Vector2.One - word.Anchor) * word.Size).Transformed(part.WorldMatrix);
    }

    /// <summary>Whether a player on show is drawn on the area.</summary>
    public static bool IsAnyoneOn(Rect area, MainCharacterManager players)
    {
        foreach (var chara in players.AllCharas)
        {
            if (chara.IsOnShow && NamePlate.FigureArea(chara).Overlaps(area))
                return true;
        }
        return false;
    }

    public bool HasAnyoneBehind { get; private set; }

    protected override void OnLateUpdate()
    {
        if (FieldManager.Existing is null || MainCharacterManager.Existing is not { } players)
            return;
        drawn ??= Owner.Children.Select(Drawn).Aggregate((a, b) => a.Union(b));
        HasAnyoneBehind = IsAnyoneOn(drawn.Value, players);
        var thins = Owner.Parent!.Children.Any(row => row.Get<ClearOfPlayers>() is { HasAnyoneBehind: true });
        Owner.Opacity = Math.Clamp(Owner.Opacity + (thins ? -FadeSpeed : FadeSpeed) * Time.Delta, ThinOpacity, 1);
    }
}
