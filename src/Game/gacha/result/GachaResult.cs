using static Dolvane.Game.App.SceneManager;

namespace Dolvane.Game.Gacha;

/// <summary>The layer that shows what a draw brought, and offers the next one.</summary>
public sealed partial class GachaResult : Behaviour
{
    /// <summary>The height above the display's centre at which capsules open and prizes stand.</summary>
    public const float PrizeY = 150;

    Scene_Gacha sceneGacha = null!;

    public required SceneObject resultAnchor { get; init; }
    public required Visual backFade { get; init; }
    public required SceneObject PrizeAnchor { get; init; }

    /// <summary>By rarity.</summary>
    public required ParticleSystem[] openEffect { get; init; }

    /// <summary>By kind of prize.</summary>
    public required SceneObject[] Headlines { get; init; }

    public required SceneObject titleFiveGet { get; init; }
    public required SceneObject fiveAnchor { get; init; }
    public required SceneObject[] Slots { get; init; }
    public required PrizeDetail Detail { get; init; }
    public required PrizePlates Plates { get; init; }
    public required Label itemDescText { get; init; }

    /// <summary>The description, the buttons and the balance, which grow in together.</summary>
    public required SceneObject[] Controls { get; init; }

    public required ObjectStress pointGetBt { get; init; }
    public required HavePointDisplay havePointDisplay { get; init; }

    /// <summary>The presentation is not over yet.</summary>
    public bool waitFlg { get; private set; } = true;

    GachaDraw Draw => sceneGacha.Draw!;

    public void Init(Scene_Gacha screen) => sceneGacha = screen;

    public bool GetIsShow() => resultAnchor.ActiveSelf;

    public void Hide()
    {
        SceneManager.Instance.CloseComplete(LayerEnd);
        resultAnchor.SetActive(false);
    }

    public bool IsActive() => SceneManager.Instance.IsInControl(LayerEnd);

    public void LayerEnd(LayerCloseType _closeType) => Scene_Gacha.ReturnTitleScene();

    public void ClickTitleBtn() => PressWhenShown(Scene_Gacha.ReturnTitleScene);

    public void ClickRetryBtn() => PressWhenShown(() => Reload(retryNo: 0));

    public void ClickGetPointBtn() => PressWhenShown(() => Scene_Gacha.GetPoint(havePointDisplay.UpdateDisplay));

    public void ClickGacha1Btn() => Press(() => Reload(retryNo: 1));

    public void ClickGacha5Btn() => Press(() => Reload(retryNo: Scene_Gacha.FIVE));

    /// <param name="no">A slot of the grid, or -1 for the close button.</param>
    public void ClickItem5Detail(int no) => Detail.Toggle(no < 0 ? null : Draw.Prizes[no]);

    /// <summary>The fresh screen does the charging. Even its shop front is only worth it with the price of one draw.</summary>
    void Reload(int retryNo)
    {
        if (!sceneGacha.CanAfford(Math.Max(retryNo, 1)))
        {
            Scene_Gacha.OpenNotEnoughPointDialog(havePointDisplay.RewardVideo, havePointDisplay.UpdateDisplay);
            return;
        }

        Scene_Gacha.RetryNo = retryNo;
        SceneManager.Instance.NextScene(SceneType.GACHA);
    }

    void PressWhenShown(Action action)
    {
        if (!waitFlg)
            Press(action);
    }

    void Press(Action action) => Presses.Gate(IsActive(), action, "レイヤー違い");
}
