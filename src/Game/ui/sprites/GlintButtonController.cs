namespace Dolvane.Game.Ui;

/// <summary>
/// The game's button: a picture, an optional label and icon, and the listeners of its click. It plays no sound.
/// </summary>
public sealed class GlintButtonController : Component
{
    readonly List<Action> clickEvent = [];

    public required GlintSpriteController Sprite { get; init; }
    public Label? Text { get; init; }

    /// <summary>An icon, or lettering that is a picture.</summary>
    public GlintSpriteController? TextSprite { get; init; }

    /// <summary>A listener that belongs to the layout, and stays when all others are removed.</summary>
    public Action? OnClick { get; init; }

    /// <summary>The part that follows the finger; it must be added to the same object, beside a hit box.</summary>
    public required PressButton Button
    {
        get;
        init
        {
            field = value;
            value.Clicked += ButtonClick;
        }
    }

    public string TextureName { get => Sprite.TextureName; set => Sprite.TextureName = value; }

    // Pictures for while it is held, just after a click, and at rest. An empty name leaves the picture as it is.
    public string TextureNameDown { set => StatePictures.Down = value; }
    public string TextureNamePressed { set => StatePictures.Pressed = value; }
    public string TextureNameUp { set => StatePictures.Up = value; }

    public Color Color { get => Sprite.Color; set => Sprite.Color = value; }
    public float ColorR { get => Sprite.ColorR; set => Sprite.ColorR = value; }
    public float ColorG { get => Sprite.ColorG; set => Sprite.ColorG = value; }
    public float ColorB { get => Sprite.ColorB; set => Sprite.ColorB = value; }

    /// <summary>Fades the picture together with its label and icon.</summary>
    public float ColorA
    {
        get => Sprite.Alpha;
        set
        {
            Sprite.Alpha = value;
            Text?.Alpha = value;
            TextSprite?.Alpha = value;
        }
    }

    ButtonStatePictures StatePictures => field ??= Owner.Add(new ButtonStatePictures(this));

    public void AddClickEvent(Action listener) => clickEvent.Add(listener);

    /// <summary>Removes one added listener, or all of them.</summary>
    public void RemoveClickEvent(Action? listener = null) => clickEvent.RemoveAll(each => listener is null || each == listener);

    void ButtonClick()
    {
        OnClick?.Invoke();
        foreach (var listener in clickEvent.ToArray())
            listener();
    }
}
