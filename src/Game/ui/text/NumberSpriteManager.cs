namespace Dolvane.Game.Ui;

/// <summary>Shows a number as a row of pooled sprites, each picture named by its character.</summary>
public sealed class NumberSpriteManager : Component
{
    readonly List<GlintSpriteController> mSprite = [];
    int mDigitsNum;
    float mFontScale;
    float mStrSpace;

    public enum FONT_TYPE
    {
        NORMAL,

        /// <summary>As an argument: the font in use.</summary>
        MAX,
    }

    public enum ANCHOR_TYPE
    {
        LEFT,
        RIGHT,
        CENTER,
    }

    /// <summary>The fonts by <see cref="FONT_TYPE"/>; the kit's big digits when left out.</summary>
    public PictureCollection[] mFont { get; init; } = [Digits.ByCharacter];

    public FONT_TYPE mFontType { get; private set; }
    public ANCHOR_TYPE mAnchorType { get; set; }

    /// <summary>The usual scale of a digit.</summary>
    public float SIZE { get; init; } = 1;

    /// <summary>The usual gap between digits.</summary>
    public float STR_SPACE { get; init; }

    public string NUM { get; init; } = "0";

    /// <summary>Shows <see cref="NUM"/> from the start.</summary>
    public bool CREATE_FLG { get; init; }

    /// <summary>A longer number is squeezed into the width of this many digits; below 1, none is.</summary>
    public int DIGITS_NUM { get; init; } = -1;

    public Color FONT_COLOR { get; init; } = Color.White;

    PictureCollection Font => mFont[(int)mFontType];

    /// <summary>The text "null" and negative numbers stand for the usual text, scale and gap.</summary>
    public void SetNumber(string _num, float _scale = -1, float _strSpace = -1, FONT_TYPE _fontType = FONT_TYPE.MAX)
    {
        var text = _num == "null" ? NUM : _num;
        if (_fontType != FONT_TYPE.MAX)
            mFontType = _fontType;
        (mDigitsNum, mFontScale, mStrSpace) = (text.Length, _scale < 0 ? SIZE : _scale, _strSpace < 0 ? STR_SPACE : _strSpace);
        if (mSprite.Count < mDigitsNum)
            RebuildPool();

        for (var i = 0; i < mSprite.Count; i++)
        {
            mSprite[i].Owner.SetActive(i < mDigitsNum);
            mSprite[i].SetCollectionData(Font);
            if (i < mDigitsNum)
                mSprite[i].TextureName = text[i].ToString();
        }

        Arrange();
        if (DIGITS_NUM >= 1)
            DigitsCorrection(DIGITS_NUM);
    }

    /// <summary>Squeezes the number into the width of so many digits.</summary>
    public void DigitsCorrection(int _digits)
    {
        if (mDigitsNum <= _digits)
            return;

        var squeeze = (float)_digits / mDigitsNum;
        (mFontScale, mStrSpace) = (mFontScale * squeeze, mStrSpace * squeeze);
        Arrange();
    }

    /// <summary>Takes effect with the next number.</summary>
    public void SetFont(FONT_TYPE _font) => mFontType = _font;

    /// <summary>Takes effect with the next number.</summary>
    public void SetAnchorType(ANCHOR_TYPE _type) => mAnchorType = _type;

    public void SetAlpha(float _alpha) => mSprite.ForEach(digit => digit.Alpha = _alpha);

    public void SetColor(Color _color) => mSprite.ForEach(digit => digit.Color = _color);

    /// <summary>The object of a shown digit, or else the row's own.</summary>
    public SceneObject GetTransform(int _no) => IsShown(_no) ? mSprite[_no].Owner : Owner;

    /// <summary>The value of a shown digit, or else 0.</summary>
    public int GetNumber(int _no) =>
        IsShown(_no) && int.TryParse(mSprite[_no].TextureName.AsSpan(^1..), out var value) ? value : 0;

    /// <summary>The world position of a digit; for -1, the middle of the row.</summary>
    public Vector3 GetCenterPos(int _no) => _no >= 0 && _no < mSprite.Count
        ? GetTransform(_no).Position
        : (GetTransform(0).Position + GetTransform(mDigitsNum - 1).Position) / 2;

    /// <summary>Narrows or widens the digits about the anchor.</summary>
    public void SetWidthScale(float _scale)
    {
        // Counted over the shown digits: spare ones in the pool must not pull the row off its anchor.
        var pivot = (mDigitsNum - 1) * AnchorShare;
        foreach (var (i, digit) in mSprite.Index())
        {
            digit.Owner.LocalX += digit.GetSize().X * (1 - _scale) * (pivot - i);
            digit.ScaleX *= _scale;
        }
    }

    /// <summary>Stretches one digit, or with -1 all.</summary>
    public void SetHeightScale(float _scale, int _no = -1)
    {
        foreach (var digit in mSprite.Where((_, i) => _no == -1 || _no == i))
            digit.ScaleY *= _scale;
    }

    protected override void OnCreate()
    {
        if (CREATE_FLG)
            SetNumber(NUM);
    }

    float AnchorShare => mAnchorType switch
    {
        ANCHOR_TYPE.LEFT => 0,
        ANCHOR_TYPE.RIGHT => 1,
        _ => 0.5f,
    };

    bool IsShown(int number) => number >= 0 && number < mDigitsNum;

    void RebuildPool()
    {
        mSprite.ForEach(digit => digit.Owner.SetActive(false).Destroy());
        mSprite.Clear();
        for (var i = 0; i < mDigitsNum; i++)
            mSprite.Add(Owner.Child("Digit").Add(new GlintSpriteController(Picture.Blank) { Color = FONT_COLOR }));
    }

    void Arrange()
    {
        var width = Font["0"].Size.X * mFontScale;
        var pitch = width + mStrSpace;
        var x = mAnchorType == ANCHOR_TYPE.CENTER ? -pitch * (mDigitsNum - 1) / 2 : width / 2 - pitch * mDigitsNum * AnchorShare;
        foreach (var digit in mSprite.Take(mDigitsNum))
        {
            digit.SetScale(mFontScale);
            digit.Owner.LocalX = x;
            x += digit.GetSize().X + mStrSpace;
        }
    }
}
