namespace Dolvane.Game.MatchUi;

/// <summary>The drawings that the display, the banners and the boards of a match share.</summary>
static class MatchArt
{
    static readonly PictureCollection Ribbons = new("ribbons", name => DrawRibbon(Color.Parse(name)));

    public static PictureCollection Pictures { get; } = PictureCollection.Folder("match_ui");

    /// <summary>The first side is written on the left and the second on the right.</summary>
    public static float Side(int teamNo) => teamNo == 0 ? -1 : 1;

    /// <summary>A slanted sash with speed lines, a little wider than the display.</summary>
    public static Sprite Ribbon(SceneObject parent, Point at, Color color, float height)
    {
        var ribbon = Kit.Sprite(parent, at, Ribbons[color.ToString()]);
        ribbon.Size = ribbon.Size with { Y = height };
        return ribbon;
    }

    /// <summary>"1P" or "2P" on a round badge in the side's colour.</summary>
    public static SceneObject PlayerMark(SceneObject parent, Point at, int teamNo, float size = 80)
    {
        var mark = KeepClear.On(parent.Child($"PlayerMark{teamNo}", at));
        var (color, name) = (Palette.OfSide(teamNo), $"player_mark_{teamNo}");
        Kit.Sprite(mark, default, Picture.Draw(name, 100, 100, $"""
            <circle cx="50" cy="50" r="46" fill="#fff" stroke="{Palette.Ink}" stroke-width="6"/>
            <circle cx="50" cy="50" r="37" fill="{color}"/>
            """), size);
        Kit.Label(mark, default, TextStyle.OnColor.Sized(size * 0.42f), $"{teamNo + 1}P");
        return mark;
    }

    /// <summary>Sets a word in raised letters that can move one by one.</summary>
    public static SceneObject[] Letters(SceneObject parent, Point at, string word, TextStyle style)
    {
        var row = parent.Child("Letters", at);
        var labels = word.Select(letter => Kit.Label(row, default, style, $"{letter}")).ToArray();
        var x = labels.Sum(label => label.Size.X) / -2;
        foreach (var label in labels)
        {
            label.Owner.LocalX = x + label.Size.X / 2;
            x += label.Size.X;
        }

        return [.. labels.Select(label => label.Owner)];
    }

    static Picture DrawRibbon(Color color) => Picture.Draw("ribbon", 900, 170, $"""
        <path d="M62 26H896L846 168H12z" fill="{Palette.Ink}" opacity=".28"/>
        <path d="M56 8H892L840 154H6z" fill="{color}"/>
        <path d="M25 100H859L840 154H6z" fill="{color.Shadow()}" opacity=".4"/>
        <path d="M130 8h44l-52 146H78zM190 8h16l-52 146h-16zM790 8h44l-52 146h-44zM758 8h16l-52 146h-16z"
          fill="#fff" opacity=".22"/>
        <path d="M52 21H887M11 141H845" stroke="{Palette.Paper}" stroke-width="6"/>
        <path d="M56 8H892L840 154H6z" fill="none" stroke="{Palette.Ink}" stroke-width="7" stroke-linejoin="round"/>
        """);
}
