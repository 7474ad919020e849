/*
 * Opens and closes the dialog for the last capture, whose picture, area, path and closing callback
 * are set by the capturing half of the class. ShowScreenShot switches it directly, while the
 * buttons and the scene's close request count only when TakesPresses allows it. All of them end in
 * CloseDialog.
 */
namespace Dolvane.Game.Monetize;

// The preview: the capture lies where it was taken, then shrinks into a dialog that offers to share it.
public sealed partial class ScreenShotManager
{
    const float ImageHeight = 480;
    const float WidestImage = 600;
    const float RestingY = 147;
    const float HoldSeconds = 1.5f;
    const float PlateRim = 20;

    Tween? shrinking;

    public required SceneObject dialogObject { get; init; }
    public required SceneObject screenShotSpriteAnchor { get; init; }
    public required Sprite screenShotSprite { get; init; }
    public required Sprite texBack { get; init; }

    /// <summary>
    /// A null shrinking, before the first opening, counts as finished.
    /// </summary>
    bool TakesPresses => SceneManager.Instance.IsTopLayer(LayerEnd) && shrinking is not { IsRunning: true };

    public bool IsDialogFlg() => dialogObject.ActiveSelf;

    public void ShowScreenShot(bool flg)
    {
        // Asking for the present state returns here, so a repeated false does not run closeDialog
        // again.
        if (flg == IsDialogFlg())
            return;

        if (flg)
            OpenDialog();
        else
            CloseDialog();
    }

    /// <summary>The desktop has no share sheet, so what it would be given goes to the log.</summary>
    public void ClickScreenShotYesButton()
    {
        if (!TakesPresses)
            return;

        Log.Debug($"Sharing {texturePath}: {PostShare.Compose()}");
        CloseDialog();
    }

    public void ClickScreenShotNoButton()
    {
        if (TakesPresses)
            CloseDialog();
    }

    public void LayerEnd(SceneManager.LayerCloseType closeType) => ClickScreenShotNoButton();

    void OpenDialog()
    {
        if (screenShotTex is null)
            Log.Debug("tex == null");

        // The smaller ratio fits both limits and keeps the proportions. An area of 1200 x 720
        // gives 0.667 and 0.5, so 0.5 wins and the picture becomes 600 x 360.
        var shrunk = MathF.Min(ImageHeight / textureRect.Height, WidestImage / textureRect.Width);
        screenShotSprite.Picture = screenShotTex ?? Picture.Blank;
        screenShotSprite.Size = textureRect.Size * shrunk;
        texBack.Size = screenShotSprite.Size + new Vector2(PlateRim);

        var anchor = screenShotSpriteAnchor;
        anchor.StopTweens();
        anchor.LocalPosition = (textureRect.Centre - Display.Centre).WithZ(0);
        // The inverse scale undoes the shrinking at first: 600 x 360 at scale 2 covers the 1200 x
        // 720 it was taken from.
        anchor.LocalScale = new Vector3(1 / shrunk, 1 / shrunk, 1);
        anchor.ScaleTo(1, 1).Over(1, Ease.OutQuad).After(HoldSeconds).Unscaled();
        shrinking = anchor.MoveTo(0, RestingY).Over(1, Ease.OutQuad).After(HoldSeconds).Unscaled();
        dialogObject.SetActive(true);
        SceneManager.Instance.AddNowLayerCloseCallBack(LayerEnd);
    }

    void CloseDialog()
    {
        screenShotSprite.Picture = Picture.Blank;
        dialogObject.SetActive(false);
        SceneManager.Instance.CloseComplete(LayerEnd);
        // Runs last, so the callback already finds the dialog closed.
        closeDialog?.Invoke();
    }
}
