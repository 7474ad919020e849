namespace Dolvane.Game.Tutorial;

/// <summary>
/// Says why the last try missed, under the lesson's banner: it comes with the fade that sets the try up again and stays
/// through the next try, so that the learner can read it while he tries once more.
/// </summary>
public sealed class MissNote(SceneObject note, Label words)
{
    const float FadeTime = 0.3f;

    public bool IsShown => note.ActiveSelf;

    public string Words => words.Text;

    public void Show(string text, float delay)
    {
        words.Text = text;
        note.StopTweens();
        note.SetActive(true).Opacity = 0;
        note.FadeTo(1).Over(FadeTime, Ease.OutCubic).After(delay);
    }

    public void Hide()
    {
        note.StopTweens();
        note.SetActive(false);
    }

    public static MissNote Build(SceneObject parent, Point at)
    {
        var plate = Kit.Plate(parent, at, (650, 118));
        plate.Owner.Name = nameof(MissNote);
        var words = Kit.Label(plate.Owner, (0, -2), TextStyle.Body.Sized(27) with { LinePitch = 1.3f }, maxWidth: 600);
        plate.Owner.SetActive(false);
        return new MissNote(plate.Owner, words);
    }
}
