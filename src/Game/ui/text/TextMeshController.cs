namespace Dolvane.Game.Ui;

/// <summary>Puts the label on its object back to its first wording and size, or to the English ones, on every enable.</summary>
public sealed class TextMeshController : GlintLocalizer
{
    Label? textMesh;
    string textDef = "";
    float sizeDef;

    public bool IS_ENGLISH_CHANGE { get; init; } = true;
    public string ENGLISH_TEXT { get; init; } = "";

    /// <summary>Below 0, the size that the label began with.</summary>
    public float ENGLISH_SIZE { get; init; } = -1;

    public Label Instance
    {
        get
        {
            if (textMesh is null)
            {
                textMesh = Owner.Get<Label>()!;
                (textDef, sizeDef) = (textMesh.Text, textMesh.FontSize);
            }
            return textMesh;
        }
    }

    public string Text { get => Instance.Text; set => Instance.Text = value; }

    public override void Localize(bool isEnglish)
    {
        var label = Instance;
        isEnglish &= IS_ENGLISH_CHANGE;
        label.Text = isEnglish ? ENGLISH_TEXT : textDef;
        label.FontSize = isEnglish && ENGLISH_SIZE >= 0 ? ENGLISH_SIZE : sizeDef;
    }
}
