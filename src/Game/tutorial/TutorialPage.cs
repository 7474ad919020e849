using Dolvane.Game.Menus;

namespace Dolvane.Game.Tutorial;

/// <summary>What a page shows beside its text. It goes on until a later page or the practice stops it.</summary>
public enum PageCue { None, HideAll, PointAtPad, SlidePad, Flick, Tap, DoubleTap, Charge, PointAtSuperGauge, FillSuperGauge }

/// <summary>One speech bubble of the guide.</summary>
public sealed record TutorialPage(
    string Text, CharacterManager.FaceType Face, PageCue Cue = PageCue.None, AudioManager.VOICE_GIRL_INDEX? Voice = null);
