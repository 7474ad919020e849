namespace Dolvane.Game.App;

/// <summary>Gives its object's camera a background colour by language.</summary>
public sealed class CameraLocalizer : Component
{
    public required Color m_JapaneseColor { get; init; }
    public required Color m_EnglishColor { get; init; }

    public void UpdateColor() => SetBackColor(Define.IsEnglishLanguage() ? m_EnglishColor : m_JapaneseColor);

    public void SetBackColor(Color _color) => Owner.Get<Camera>()?.Background = _color;
}
