using Dolvane.Game.Menus;

namespace Dolvane.Game.Tutorial;

/// <summary>Welcomes a new player on the title and takes him to the tutorial.</summary>
public sealed class TutorialStartManager : Behaviour
{
    const float GuideScale = 0.96f;
    const float Dimness = 166f / 255;
    const float DimTime = 0.25f;

    static readonly string[] arrayText =
    [
        "初めまして！\nタヴリンを\n遊んでくれて\nありがとう！",
        "まずは\nチュートリアルで\n操作を覚えよう！",
    ];

    int wordNo;

    public required Sprite charaFadeObj { get; init; }
    public required SceneObject charaAnchor { get; init; }

    /// <summary>Adds the greeting, which begins when its object is activated.</summary>
    public static SceneObject Build(SceneObject title)
    {
        var root = Kit.Overlay(title, "Greeting").SetActive(false);
        var cover = TutorialLayout.TapCover(root, Color.Black.WithAlpha(0), prompt: (-138, 6));

        // A patch of pitch for the guide to stand on, which also hides the title's dead buttons.
        Kit.Sprite(root, (0, -Display.Height / 2), Picture.Load("tutorial/welcome_mat")).Anchor = new Vector2(0.5f, 0);
        var greeting = root.Add(new TutorialStartManager
        {
            charaFadeObj = cover.Sprite,
            charaAnchor = root.Child("Guide", (178, 108)),
        });
        TutorialLayout.TurnPagesWith(cover, greeting.ClickTouch);
        return root;
    }

    public bool IsActive() => SceneManager.Instance.IsInControl(LayerEnd);

    public void ClickTouch()
    {
        if (!IsActive())
            return;

        if (++wordNo < arrayText.Length)
            CharacterManager.Instance.ShowWord(arrayText[wordNo]);
        else
            SceneManager.Instance.NextScene(SceneManager.SceneType.TUTORIAL);
        AudioManager.PlayClick();
    }

    protected override void OnEnable()
    {
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
        charaFadeObj.FadeTo(Dimness).Over(DimTime);
        Log.Debug("表示");
        wordNo = 0;
        CharacterManager.Instance.Show(CharacterManager.Girl, charaAnchor.Position, CharacterManager.FaceType.SP_1, GuideScale);
        CharacterManager.Instance.ShowWord(arrayText[wordNo]);
        AudioManager.Instance.VoicePlay(AudioManager.VOICE_GIRL_INDEX.TUTORIAL_0);
    }

    protected override void OnDisable()
    {
        CharacterManager.Existing?.Hide();
        CharacterManager.Existing?.HideWord();

        // The title is kept between visits, and must come back without the greeting.
        Owner.SetActive(false);
    }

    /// <summary>The back key is ignored: the title's buttons are dead until the greeting has been answered.</summary>
    void LayerEnd(SceneManager.LayerCloseType closeType)
    {
    }
}
