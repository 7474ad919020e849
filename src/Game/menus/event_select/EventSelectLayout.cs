/*
 * Builds the event page: three posters that are buttons over their whole area, with two tags on
 * the tournament's poster that Scene_EventSelect fills in and switches. The posters exist before
 * the screen, which takes the tags, and get their clicks after it.
 */
using static Dolvane.Game.Menus.Scene_EventSelect;

namespace Dolvane.Game.Menus;

/// <summary>Three posters, one for each event.</summary>
public static class EventSelectLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Screen(nameof(Scene_EventSelect), heading: "イベント");
        // Must stay in the order of EventKind, whose values index this array below. The posters
        // are 364 apart and 350 high, which leaves gaps of 14.
        GlintButtonController[] posters =
        [
            Poster(root, 350, Tone.Blue, "league", "全国遠征", "全国のチームと戦ってランキング上位へ！"),
            Poster(root, -14, Tone.Pink, "tournament", "トーナメント", "3日間を勝ちぬいて全国制覇をめざそう！"),
            Poster(root, -378, Tone.Orange, "head_match", "ヘディング対戦", "1対1のリアルタイム勝負！"),
        ];
        var tournament = posters[(int)EventKind.Tournament].Owner;
        // The two tags overlap, spanning 146 to 326 and 21 to 331, which works because OnShow
        // makes just one of them visible.
        var screen = root.Add(new Scene_EventSelect
        {
            stateText = Kit.Tag(tournament, (236, 150), (180, 56), Palette.Orange, ""),
            countdownText = Kit.Tag(tournament, (176, 150), (310, 56), Palette.Paper, ""),
        });
        screen.stateText.Backing.Add(new IdleMotion(period: 1.4f) { Swell = 0.04f, Rock = 3 });
        foreach (var kind in Enum.GetValues<EventKind>())
            posters[(int)kind].AddClickEvent(() => screen.ClickEventBtn(kind));
        Kit.BackButton(root, screen.ClickReturnBtn);
        return root;
    }

    static GlintButtonController Poster(SceneObject root, float y, Tone tone, string picture, string name, string blurb)
    {
        var paper = Kit.Plate(root, (0, y), (Kit.ContentWidth, 350));
        var poster = paper.Owner;
        poster.Name = name;
        Kit.Sprite(poster, (0, 56), Picture.Load($"event/{picture}"));
        Kit.Label(poster, (-314, -82), TextStyle.Body.Sized(48), name, Anchors.Left);
        Kit.Label(poster, (-314, -132), TextStyle.Caption.Sized(26), blurb, Anchors.Left, maxWidth: 520);
        // Only a picture of a button, and the one part that the tone colours; the click belongs to
        // the whole paper.
        var arrow = Kit.Plate(poster, (272, -102), (92, 92), Plates.Buttons(92)[tone.ToString()]);
        Kit.Sprite(arrow.Owner, (0, 5), Icons.Right, height: 56);
        return Kit.MakeButton(paper);
    }
}
