namespace Dolvane.Game.Menus;

/// <summary>The guide: a girl or a boy who is drawn over whatever screen is showing, and speaks in a bubble.</summary>
public sealed partial class CharacterManager : SingletonCustom<CharacterManager>
{
    public const int Girl = 0;
    public const int Boy = 1;

    /// <summary>Stands for the guide that <see cref="SetRandomChara"/> drew.</summary>
    public const int RandomGuide = 2;

    static readonly Vector3[] FacePositions = [new(-18.5f, -3.1f, -0.1f), new(-12.5f, -2.6f, -0.1f)];

    int charaType;
    int randomChara;
    FaceType faceType = FaceType.NORMAL;
    bool isPlayEffect;

    public enum FaceType
    {
        /// <summary>Delighted, with sparkles.</summary>
        SP_0,

        /// <summary>Cheerful.</summary>
        SP_1,

        /// <summary>So-so.</summary>
        SP_2,

        /// <summary>Dejected, under a cloud.</summary>
        SP_3,

        /// <summary>The everyday face, which blinks.</summary>
        NORMAL,
        MAX,
    }

    /// <summary>The body. Its object, whose origin is the face, carries every other part.</summary>
    public required Sprite charaSprite { get; init; }
    public required Sprite faceSprite { get; init; }

    /// <summary>The tinted school uniform of each guide.</summary>
    public required SceneObject[] clothes { get; init; }

    /// <summary>The arms of each guide. The so-so and dejected faces bring their own.</summary>
    public required SceneObject[] hands { get; init; }
    public required SceneObject shineEffect { get; init; }
    public required SceneObject foggyEffect { get; init; }

    SceneObject Body => charaSprite.Owner;

    /// <param name="_colorNo">Has no effect: the guides wear the one uniform.</param>
    public void Show(
        int _charaType, Vector3 _pos, FaceType _faceType, float _scale = 1, bool _isFade = false, float _fadeTime = 0.5f,
        int _colorNo = 0, Vector3 _rot = default)
    {
        charaType = _charaType == RandomGuide ? randomChara : _charaType;
        faceType = _faceType;
        isPlayEffect = true;

        Owner.SortOrder = Depth.Guide;
        charaSprite.Picture = PictureOf("body");
        Body.Position = _pos;
        Body.LocalEuler = _rot;
        Body.LocalScale = new Vector3(_scale, _scale, 1);
        faceSprite.Owner.LocalPosition = FacePositions[charaType];
        for (var type = Girl; type <= Boy; type++)
        {
            clothes[type].SetActive(type == charaType);
            hands[type].SetActive(type == charaType && faceType is not (FaceType.SP_2 or FaceType.SP_3));
        }

        StopRoutines();
        if (faceType == FaceType.NORMAL)
            StartRoutine(RandomChangeBlink());
        else
            faceSprite.Picture = PictureOf($"face_sp_{(int)faceType:00}");
        Appear(_isFade, _fadeTime);
    }

    /// <summary>Hides the guide but not the bubble. The delay counts only for a fade.</summary>
    public void Hide(float _delay = 0, bool _isFade = false, float _fadeTime = 0.5f)
    {
        StopRoutines();
        if (_isFade)
        {
            Fade(1, 0).Over(_fadeTime, Ease.Linear).After(_delay).OnStart(HideEffect).Then(() => Body.SetActive(false));
            return;
        }

        Owner.StopTweens();
        Body.StopTweens();
        Body.SetActive(false);
        HideEffect();
    }

    /// <summary>Puts the guide into football kit and in among the title's furniture, until the next <see cref="Show"/>.</summary>
    public void ChangeTitleVer()
    {
        Owner.SortOrder = 0;
        clothes[charaType].SetActive(false);
        charaSprite.Picture = PictureOf("body_title");
    }

    public void SetRandomChara() => randomChara = Rand.Range(Girl, Boy + 1);

    public bool IsActiveChara() => Body.ActiveSelf;

    public bool IsActiveEffect() => isPlayEffect;

    public void HideEffect() => SetEffectVisible(false);

    public void SetEffectVisible(bool _value)
    {
        isPlayEffect = _value;
        ShowEffect();
    }

    public void SetPosition(Vector3 _pos) => Body.Position = _pos;

    /// <summary>Shows or hides the guide with the look that it had.</summary>
    public void SetVisible(bool _isVisible, bool _isFade = false, float _fadeTime = 0.5f)
    {
        if (_isVisible)
            Appear(_isFade, _fadeTime);
        else
            Hide(0, _isFade, _fadeTime);
    }

    public void MoveTo(
        Vector3 _pos, float _time, float _delay, Ease _easeType, bool _isFade = false, float _fadeFrom = 0, float _fadeTo = 1,
        float _fadeTime = 0.5f)
    {
        Body.MoveTo(_pos).InWorld().Over(_time, _easeType).After(_delay);
        if (_isFade)
            Fade(_fadeFrom, _fadeTo).Over(_fadeTime).After(_delay);
    }

    protected override void OnCreate() => Body.SetActive(false);

    void Appear(bool isFade, float fadeTime)
    {
        Body.SetActive(true);
        Body.Opacity = isFade ? 0 : 1;
        if (!isFade)
        {
            ShowEffect();
            return;
        }

        Owner.StopTweens();
        Fade(0, 1).Over(fadeTime, Ease.Linear).Then(ShowEffect);
    }

    Tween Fade(float from, float to) => Owner.TweenValue(from, to, opacity => Body.Opacity = opacity);

    void ShowEffect()
    {
        shineEffect.SetActive(isPlayEffect && faceType == FaceType.SP_0);
        foggyEffect.SetActive(isPlayEffect && faceType == FaceType.SP_3);
    }

    Picture PictureOf(string part) => GuideLayout.PictureOf(charaType, part);
}
