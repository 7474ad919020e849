using Dolvane.Game.Menus;
using static Dolvane.Game.Menus.CharacterManager;

namespace Dolvane.Game.Tournament;

/// <summary>Brings the guide girl to her place on the tournament screen to speak a line.</summary>
public sealed class TournamentGuide(SceneObject navigatorAnchor)
{
    public static void Leave()
    {
        CharacterManager.Instance.Hide(_isFade: true);
        CharacterManager.Instance.HideWord();
    }

    /// <param name="delay">Until she speaks. Without one she is there at once, and otherwise fades in.</param>
    /// <param name="at">Where her face is, if not at the anchor.</param>
    /// <param name="above">Where her words stand over her head, if not beside her face.</param>
    public void Appear(
        TournamentManagerWordList.WordData line, FaceType face = FaceType.SP_1, float delay = 0.75f, Point? at = null,
        float scale = 1, OverHead? above = null)
    {
        var girl = CharacterManager.Instance;
        girl.Show(Girl, at ?? navigatorAnchor.Position, face, scale, _isFade: delay > 0);
        if (face != FaceType.SP_1)
            girl.SetEffectVisible(false);
        girl.ShowWord(line.word, delay, above);
        AudioManager.Instance.VoicePlay(line.voice, delay: delay);
    }
}
