using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Tournament;

/// <summary>A school's plate in the bracket. It flips through the hidden names to its own, and greys when out.</summary>
public sealed class TournamentSchoolData : Behaviour
{
    const float ROULETTE_SPEED = 1.75f;
    const float ROT_TIME = 0.5f;
    const float GreySeconds = 0.5f;

    /// <summary>The plate that stops last makes the flipping sound for all.</summary>
    const int SoundingPlate = GameDataParams.TOURNAMENT_PT_SCHOOLS_NUM - 1;

    string schoolName = "";
    string caption = "";
    float? loseAnimationDelay;

    public required int btnNo { get; init; }
    public required GlintButtonController button { get; init; }

    /// <summary>The button's parent, which is squashed to show the plate turning.</summary>
    public required SceneObject flipper { get; init; }

    /// <summary>Stands on the plate while it has no name yet, so that a bracket not yet drawn reads as sealed, not unfinished.</summary>
    public Label? sealedMark { get; init; }

    public required Label schoolNameText { get; init; }

    /// <summary>The tab that says whom the school represents.</summary>
    public required GlintSlicedController dataBack { get; init; }

    public required Label dataText { get; init; }

    public bool isRouletteAnimation { get; private set; }

    Visual[] Tinted => [schoolNameText, button.Sprite, dataText];

    /// <param name="_init">Keeps the name hidden for the roulette.</param>
    public void SetData(string _schoolName, int _prefecturesNo, bool _own, bool _init, TournamentType _tournamentType)
    {
        var represented = _tournamentType == TournamentType.NATIONAL_COMPE
            ? TournamentArt.RegionName(_prefecturesNo)
            : OnlineUserData.AddressList[SchoolData.PrefectureOrFirst(_prefecturesNo)];
        (schoolName, caption, loseAnimationDelay) = (_schoolName, represented + "代表", null);
        ShowFace(_init ? "" : schoolName, _own && !_init);
        ShowCaption(_init ? "ーーーー" : caption);
        dataBack.Owner.SetActive(_tournamentType != TournamentType.PREFECTURAL_COMPE);
        flipper.LocalScale = Vector3.One;
        Tint(Color.White);
    }

    /// <summary>Greys the plate at once, or else that long after <see cref="StartLoseAnimation"/>.</summary>
    public void Lose(bool _animation, float _delay)
    {
        loseAnimationDelay = _animation ? _delay : null;
        if (!_animation)
            Tint(ColorPalet.gray);
    }

    public void StartLoseAnimation()
    {
        if (loseAnimationDelay is not { } delay)
            return;

        foreach (var part in Tinted)
            part.ColorTo(ColorPalet.gray).Over(GreySeconds).After(delay);
    }

    public void StartRoulette(NameRoulette roulette, Action onStop)
    {
        isRouletteAnimation = true;
        StartRoutine(Roulette(roulette, onStop));
    }

    protected override void OnDisable() => isRouletteAnimation = false;

    IEnumerable<Wait> Roulette(NameRoulette roulette, Action onStop)
    {
        for (var flip = 1; flip <= NameRoulette.FlipsOf(btnNo); flip++)
        {
            var (back, front) = roulette.Faces(btnNo, flip);
            Entrant[] faces = [back, front];
            var shown = 0;
            for (var time = 0f; time < ROT_TIME; time += ROULETTE_SPEED * Time.Delta)
            {
                // The plate is edge on at a quarter and at three quarters of a turn, and there its other face comes up.
                var turn = time / ROT_TIME;
                if (shown < faces.Length && turn >= 0.25f + 0.5f * shown)
                    TurnUp(faces[shown++]);
                flipper.LocalScale = new Vector3(1, MathF.Abs(MathF.Cos(turn * MathF.Tau)), 1);
                yield return Wait.Frame;
            }
        }

        flipper.LocalScale = Vector3.One;
        ShowCaption(caption);
        isRouletteAnimation = false;
        onStop();
    }

    void TurnUp(Entrant school)
    {
        ShowFace(school.Name, school.Slot == GetTournamentPtNo());
        if (btnNo == SoundingPlate)
            AudioManager.Instance.SePlay(AudioManager.SE_INDEX.SE_TURN_OVER);
    }

    void ShowFace(string name, bool isOwn)
    {
        schoolNameText.Text = name;
        sealedMark?.Enabled = name == "";
        button.TextureName = isOwn ? "underlay38" : "underlay37";
    }

    void ShowCaption(string text)
    {
        dataText.Text = text;
        dataBack.DimensionsX = text.Length switch
        {
            > 5 => 332,
            5 => 250,
            _ => 211,
        };
    }

    void Tint(Color color)
    {
        foreach (var part in Tinted)
            part.Color = color;
    }

    /// <summary>A school and the slot that it was drawn into.</summary>
    public readonly record struct Entrant(int Slot, string Name);
}
