/*
 * Adapts the uniform picker by overriding its hooks: no entry is shaded as used up, and the guide
 * character is shown again whenever the choice is shown.
 */
namespace Dolvane.Game.Menus;

/// <summary>A uniform picker with one entry for each ball, and the guide beside it. No screen leads here.</summary>
public sealed class Scene_BallSelect : Scene_UniformSelect
{
    const float NAVIGATOR_SCALE = 0.8f;
    const float RecalledScale = 0.5f;

    public required SceneObject navigatorAnchor { get; init; }

    protected override AudioManager.BGM_INDEX Tune => AudioManager.BGM_INDEX.MENU;

    protected override bool RoutesEnterMode => false;

    public void ClickShowCharacterBtn() => Press(() =>
    {
        // The button toggles: an active character fades out, and otherwise the guide fades in at
        // 0.5, smaller than the 0.8 that ShowChoice gives her.
        if (CharacterManager.Instance.IsActiveChara())
            CharacterManager.Instance.Hide(_isFade: true);
        else
            ShowGuide(RecalledScale, fades: true);
    });

    protected override bool IsUsedUp(int no) => false;

    protected override void ShowChoice()
    {
        base.ShowChoice();
        ShowGuide(NAVIGATOR_SCALE, fades: false);
    }

    void ShowGuide(float scale, bool fades) => CharacterManager.Instance.Show(
        CharacterManager.Girl, navigatorAnchor.Position, CharacterManager.FaceType.NORMAL, scale, fades);
}
