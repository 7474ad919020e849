/*
 * Paints a row of cells up to a value and passes taps on together with the number it was given.
 * SetGaugeData comes first, as it stores that number and the callbacks; later changes through Add
 * and Reduce end in SetGaugeScaleValue, which both stores and paints. A tap changes nothing here:
 * whoever receives the callback has to set the new value.
 */
namespace Dolvane.Game.Menus;

/// <summary>One of a team's four values as a row of cells. It knows no limits: it reports taps to whoever set it up.</summary>
public sealed class TeamStatusParamGauge : Component
{
    int gaugeNo;
    int gaugeScaleValue;
    Action<int>? callBackLeftArrowBtn;
    Action<int>? callBackRightArrowBtn;
    Action<int, int>? callBackGaugeScaleBtn;

    public required Sprite[] gaugeScale { get; init; }
    public required Color gaugeColor { get; init; }
    public required Color noneGaugeColor { get; init; }

    /// <summary>Without callbacks the gauge only shows its value.</summary>
    public void SetGaugeData(
        int _no, int _gaugeScaleValue, Action<int>? _callBackLeftArrowBtn = null, Action<int>? _callBackRightArrowBtn = null,
        Action<int, int>? _callBackGaugeScaleBtn = null)
    {
        gaugeNo = _no;
        callBackLeftArrowBtn = _callBackLeftArrowBtn;
        callBackRightArrowBtn = _callBackRightArrowBtn;
        callBackGaugeScaleBtn = _callBackGaugeScaleBtn;
        SetGaugeScaleValue(_gaugeScaleValue);
    }

    public int GetGaugeScaleValue() => gaugeScaleValue;

    public void SetGaugeScaleValue(int _value)
    {
        // The value is kept as given, without clamping: with five cells, 7 lights all five and
        // still reads back as 7, so Reduce(1) then changes no colour.
        gaugeScaleValue = _value;
        foreach (var (index, cell) in gaugeScale.Index())
            cell.Color = index < _value ? gaugeColor : noneGaugeColor;
    }

    public void Add(int _value) => SetGaugeScaleValue(gaugeScaleValue + _value);

    public void Reduce(int _value) => Add(-_value);

    public void ClickLeftArrow() => callBackLeftArrowBtn?.Invoke(gaugeNo);

    public void ClickRightArrow() => callBackRightArrowBtn?.Invoke(gaugeNo);

    public void ClickGaugeScaleBtn(int _gaugeValue) => callBackGaugeScaleBtn?.Invoke(gaugeNo, _gaugeValue);
}
