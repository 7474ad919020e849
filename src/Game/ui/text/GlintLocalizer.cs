namespace Dolvane.Game.Ui;

/// <summary>Applies the Japanese or the English form of something each time its object is enabled.</summary>
public class GlintLocalizer : Component
{
    public virtual void Localize(bool isEnglish)
    {
    }

    protected override void OnEnable() => Localize(Define.IsEnglishLanguage());
}

/// <summary>Chooses the wording of the label on its object.</summary>
public sealed class GlintTextLocalizer(string m_JapaneseText, string m_EnglishText) : GlintLocalizer
{
    public override void Localize(bool isEnglish) => Owner.Get<Label>()!.Text = isEnglish ? m_EnglishText : m_JapaneseText;
}

/// <summary>Chooses the colour of the sprite on its object.</summary>
public sealed class GlintColorLocalizer(Color m_JapaneseColor, Color m_EnglishColor) : GlintLocalizer
{
    public override void Localize(bool isEnglish) => Owner.Get<Sprite>()!.Color = isEnglish ? m_EnglishColor : m_JapaneseColor;
}

/// <summary>Shows one of two objects.</summary>
public sealed class GlintSceneObjectLocalizer(SceneObject m_JapaneseObject, SceneObject m_EnglishObject) : GlintLocalizer
{
    public override void Localize(bool isEnglish)
    {
        m_JapaneseObject.SetActive(!isEnglish);
        m_EnglishObject.SetActive(isEnglish);
    }
}

/// <summary>Marks a sprite that looks the same in both languages.</summary>
public sealed class GlintSpriteLocalizer : GlintLocalizer;
