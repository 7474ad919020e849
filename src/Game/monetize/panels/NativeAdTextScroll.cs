namespace Dolvane.Game.Monetize;

/// <summary>Scrolls a line that is too wide for its box: it rests, leaves to the left, and comes round from the right.</summary>
public sealed class NativeAdTextScroll : Behaviour
{
    const float SCROLL_SPEED = 90;
    const float START_INTERVAL = 1.5f;

    float mPosXDef;
    float mStartInterval;
    string mShowText = "";

    /// <summary>Anchored at its left, in a parent whose origin is the left edge of the box.</summary>
    public required Label mText { get; init; }

    public required float BoxWidth { get; init; }

    protected override void OnCreate() => mPosXDef = mText.Owner.LocalX;

    protected override void OnEnable() => Restart();

    protected override void OnUpdate()
    {
        if (mText.Text != mShowText)
            Restart();
        else if (mText.Size.X >= BoxWidth)
            Scroll();
    }

    void Restart() => (mStartInterval, mShowText, mText.Owner.LocalX) = (START_INTERVAL, mText.Text, mPosXDef);

    void Scroll()
    {
        if (mStartInterval >= 0)
        {
            mStartInterval -= Time.Delta;
            return;
        }

        var x = mText.Owner.LocalX - SCROLL_SPEED * Time.Delta;
        mText.Owner.LocalX = x - mPosXDef <= -mText.Size.X ? BoxWidth : x;
    }
}
