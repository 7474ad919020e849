using static Dolvane.Game.Tutorial.TutorialManager;

namespace Dolvane.Game.Tutorial;

/// <summary>The pages teach touches; this card between the pads tells which key does the same.</summary>
public sealed class KeyCard(SceneObject parent, Point at)
{
    static readonly Point Size = (250, 176);

    /// <summary>A figure stands up the display from his feet, so one whose feet are this far below the card is behind it.</summary>
    const float FigureRoom = 90;

    readonly SceneObject holder = WithSeeThrough(KeepClear.On(parent.Child(nameof(KeyCard), at)));

    static SceneObject WithSeeThrough(SceneObject holder)
    {
        // It thins while a player stands behind it, so that none is lost from sight.
        holder.Add(new SeeThrough(Rect.Between(-(Vector2)Size / 2 - new Vector2(0, FigureRoom), (Vector2)Size / 2), forEveryone: true));
        return holder;
    }
    readonly Dictionary<TutorialType, SceneObject> cards = [];
    readonly Dictionary<TutorialType, Sprite> plates = [];

    public void Show(TutorialType step)
    {
        Hide();
        cards.GetOrAdd(step, Build).SetActive(true);
    }

    public void Hide()
    {
        foreach (var card in cards.Values)
            card.SetActive(false);
    }

    /// <summary>Turns the card pink while it is the moment to press its key, and back to paper after.</summary>
    public void Light(bool isLit)
    {
        foreach (var plate in plates.Values)
            plate.Color = isLit ? Palette.Pink.Lighter(0.55f) : Color.White;
    }

    static (string Key, string How) AdviceFor(TutorialType step, KeyBindings keys) => step switch
    {
        TutorialType.MOVE => (keys.MoveCaption, "押した方向へ\n移動"),
        TutorialType.DASH => (KeyBindings.Caption(keys.Dash), "進む方向へ\nダッシュ"),
        TutorialType.LOOP => (KeyBindings.Caption(keys.Loft), "向いている方へ\nループパス"),
        _ => (KeyBindings.Caption(keys.Action), step switch
        {
            TutorialType.PASS => "短く押して\nパス",
            TutorialType.CLEAR => "1秒押して\nはなすとクリア",
            // Someone who has just run sideways faces the touchline, and must turn to the goal as the shot goes.
            TutorialType.SUPER_SHOOT => $"黄色い所から\n{KeyBindings.Caption(keys.Up)}+0.5秒でシュート",
            TutorialType.DIRECT_SHOOT => "「今！」が出たら\n短く押す",
            TutorialType.CUT => "走りこみながら\nボールの手前で押す",
            _ => "0.5秒押して\nはなすとシュート",
        }),
    };

    SceneObject Build(TutorialType step)
    {
        var (key, how) = AdviceFor(step, KeyBindings.First);
        var plate = Kit.Plate(holder, default, Size);
        plates[step] = plate;
        var card = plate.Owner;
        Kit.Tag(card, (0, 82), (170, 38), Palette.Teal, "キーボード");
        Kit.KeyCap(card, (0, 32), key).LocalScale = new Vector3(1.15f, 1.15f, 1);
        Kit.Label(card, (0, -34), TextStyle.Body.Sized(24) with { LinePitch = 1.25f }, how, maxWidth: 214);
        return card;
    }
}
