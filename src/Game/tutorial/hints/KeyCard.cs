using static Dolvane.Game.Tutorial.TutorialManager;

namespace Dolvane.Game.Tutorial;

/// <summary>The pages teach touches; this card between the pads tells which key does the same.</summary>
public sealed class KeyCard(SceneObject parent, Point at)
{
    static readonly Point Size = (250, 176);

    /// <summary>A figure stands up the display from his feet, so one whose feet are this far below the card is behind it.</summary>
    const float FigureRoom = 90;

    readonly SceneObject holder = WithSeeThrough(KeepClear.On(parent.Child(nameof(KeyCard), at)));

    /// <summary>What holds the cards.</summary>
    public SceneObject Holder => holder;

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

    /// <summary>Where the card on show is drawn; null while none is.</summary>
    public Rect? Area => cards.Values.FirstOrDefault(card => card.IsActive) is { } card
        ? card.Get<GlintSlicedController>()!.Bounds.Transformed(card.WorldMatrix)
        : null;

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

    /// <summary>The keys to press together, and what they do.</summary>
    static (string[] Keys, string How) AdviceFor(TutorialType step, KeyBindings keys) => step switch
    {
        TutorialType.MOVE => ([keys.MoveCaption], "押した方向へ\n移動"),
        TutorialType.DASH => ([KeyBindings.Caption(keys.Dash)], "進む方向へ\nダッシュ"),
        TutorialType.LOOP => ([KeyBindings.Caption(keys.Loft)], "向いている方へ\nループパス"),

        // Someone who has just run sideways faces the touchline, and must turn to the goal as the shot goes.
        TutorialType.SUPER_SHOOT => ([KeyBindings.Caption(keys.Up), KeyBindings.Caption(keys.Action)], "黄色い所から\n0.5秒押してシュート"),
        _ => ([KeyBindings.Caption(keys.Action)], step switch
        {
            TutorialType.PASS => "短く押して\nパス",
            TutorialType.CLEAR => "1秒押して\nはなすとクリア",
            TutorialType.DIRECT_SHOOT => "「今！」が出たら\n短く押す",
            TutorialType.CUT => "走りこみながら\nボールの手前で押す",
            _ => "0.5秒押して\nはなすとシュート",
        }),
    };

    SceneObject Build(TutorialType step)
    {
        var (keys, how) = AdviceFor(step, KeyBindings.First);
        var plate = Kit.Plate(holder, default, Size);
        plates[step] = plate;
        var card = plate.Owner;
        Kit.Tag(card, (0, 82), (170, 38), Palette.Teal, "キーボード");
        KeyRow(card.Child("Keys", (0, 32)), keys).LocalScale = new Vector3(KeyScale, KeyScale, 1);
        Kit.Label(card, (0, -34), TextStyle.Body.Sized(24) with { LinePitch = 1.25f }, how, maxWidth: 214);
        return card;
    }

    const float KeyScale = 1.15f;

    /// <summary>From a key's cap to the plus and on to the next cap.</summary>
    const float PlusRoom = 30;

    /// <summary>The caps of keys that are held together, side by side with a plus between, centred.</summary>
    static SceneObject KeyRow(SceneObject row, string[] keys)
    {
        var caps = keys.Select(key => Kit.KeyCap(row, default, key)).ToArray();
        var widths = caps.Select(cap => cap.Get<GlintSlicedController>()!.DimensionsX).ToArray();
        var x = -(widths.Sum() + PlusRoom * (caps.Length - 1)) / 2;
        foreach (var (index, cap) in caps.Index())
        {
            if (index > 0)
            {
                Kit.Label(row, (x + PlusRoom / 2, 2), TextStyle.Body.Sized(26), "+");
                x += PlusRoom;
            }
            cap.LocalX = x + widths[index] / 2;
            x += widths[index];
        }
        return row;
    }
}
