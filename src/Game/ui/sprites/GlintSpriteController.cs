namespace Dolvane.Game.Ui;

/// <summary>The sprite that screens use: its picture is chosen by name within a collection.</summary>
public class GlintSpriteController(Picture picture) : Sprite(picture)
{
    string? mDefTextureName;

    /// <summary>The picture has an English twin, and goes back to its first picture whenever it is enabled again.</summary>
    public bool ENGLISH_CHANGE_FLG { get; init; }

    /// <summary>Where <see cref="TextureName"/> is looked up: at first, the collection of the first picture.</summary>
    public PictureCollection? CollectionData { get; private set; } = picture.Collection;

    /// <summary>
    /// The name last written while its picture still shows, else the shown picture's own. A name that the collection
    /// lacks shows the collection's first picture, and is still answered as written.
    /// </summary>
    public string TextureName
    {
        get => Picture == written && field is { Length: > 0 } ? field : Picture == Picture.Blank ? field ?? "" : Picture.Name;
        set
        {
            var collection = CollectionData ?? throw new InvalidOperationException($"{Owner} has no picture collection.");
            field = value;
            Picture = written = collection.Find(value) ?? collection.First;
        }
    }

    Picture? written;

    public float ColorR { get => Color.R; set => Color = Color with { R = value }; }
    public float ColorG { get => Color.G; set => Color = Color with { G = value }; }
    public float ColorB { get => Color.B; set => Color = Color with { B = value }; }
    public float ColorA { get => Alpha; set => Alpha = value; }

    public (byte R, byte G, byte B, byte A) Color32
    {
        get => (ToByte(ColorR), ToByte(ColorG), ToByte(ColorB), ToByte(ColorA));
        set => Color = Color.FromBytes(value.R, value.G, value.B, value.A);
    }

    public float ScaleX { get => Scale.X; set => SetScale(value, ScaleY); }
    public float ScaleY { get => Scale.Y; set => SetScale(ScaleX, value); }

    public void SetScale(float scale) => SetScale(scale, scale);

    public void SetScale(float width, float height) => Scale = new Vector2(width, height);

    public void SetPositionX(float x) => Owner.Position = Owner.Position.WithX(x);

    public void SetPositionY(float y) => Owner.Position = Owner.Position.WithY(y);

    public void SetPositionZ(float z) => Owner.Position = Owner.Position.WithZ(z);

    /// <summary>The size with the sprite's own scale.</summary>
    public Vector2 GetSize() => Size * Vector2.Abs(Scale);

    public void SetCollectionData(PictureCollection collection) => CollectionData = collection;

    protected override void OnEnable()
    {
        if (!ENGLISH_CHANGE_FLG)
            return;

        mDefTextureName ??= TextureName;
        TextureName = Define.IsEnglishLanguage() ? mDefTextureName + Define.TEXTURE_ENGLISH_NAME : mDefTextureName;
    }

    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255);
}
