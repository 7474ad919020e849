/*
 * Builds the white flash and the hidden preview dialog as scene objects, hands them to a new
 * ScreenShotManager and wires the two dialog buttons to it. The order is fixed: the manager's
 * required properties need the objects first, and the buttons need the manager's methods.
 */
namespace Dolvane.Game.Monetize;

/// <summary>The flash of a screenshot and its preview dialog.</summary>
public static class ScreenShotLayout
{
    public static ScreenShotManager Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, nameof(ScreenShotManager), Depth.Points);
        var dialog = root.Child("Preview").SetActive(false);
        dialog.Add(new ModalLayer());
        Kit.Cover(dialog, Palette.Shade);
        Kit.Notebook(dialog, (0, 30), (680, 860));
        Kit.Label(dialog, (0, -180), TextStyle.Body.Sized(36), "この写真をシェアしますか？");
        var close = Kit.Button(dialog, (-156, -300), Tone.Blue, "閉じる", size: (288, 104));
        var share = Kit.Button(dialog, (156, -300), Tone.Orange, "シェア", size: (288, 104), icon: Icons.Share);
        var anchor = dialog.Child("Photo");
        // Hangs beside the dialog under the root, not inside it, so it can light up while the
        // dialog is inactive. It starts inactive because the capture routine switches it on for
        // each shot.
        var flash = Kit.Cover(root, Color.White);
        flash.Owner.SetActive(false);

        var manager = root.Add(new ScreenShotManager
        {
            flash = flash,
            dialogObject = dialog,
            screenShotSpriteAnchor = anchor,
            texBack = Kit.Plate(anchor, default, default, Plates.Chip(Color.White, 6)),
            screenShotSprite = Kit.Sprite(anchor, default, Picture.Blank),
        });
        close.AddClickEvent(manager.ClickScreenShotNoButton);
        share.AddClickEvent(manager.ClickScreenShotYesButton);
        return manager;
    }
}
