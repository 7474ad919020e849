namespace Dolvane.Game.Monetize;

/// <summary>The quit dialog: a poster, the question and its two answers.</summary>
public static class AppQuitLayout
{
    public static AppQuitDialog Build(SceneObject parent)
    {
        var root = Kit.Overlay(parent, nameof(AppQuitDialog), Depth.Quit);
        var anchor = root.Child("Dialog").SetActive(false);
        anchor.Add(new ModalLayer());
        Kit.Cover(anchor, Palette.Shade);
        var page = Kit.Notebook(anchor, default, (680, 700)).Owner;

        // The cat sleeps under the poster, and shows when there is none.
        Kit.Sprite(page, (0, 124), Picture.Load("loading/loading_obj_3"), height: 300);
        var poster = NativeAdLayout.PosterButton(page, (0, 124));
        Kit.Label(page, (0, -122), TextStyle.Body.Sized(40), "ゲームを終了しますか？");

        var dialog = root.Add(new AppQuitDialog { dialogAnchor = anchor, adImage = poster.Sprite });
        poster.AddClickEvent(dialog.ClickAdBtn);
        Kit.Button(page, (-156, -250), Tone.Blue, "キャンセル", dialog.ClickCancelBtn, size: (288, 104));
        Kit.Button(page, (156, -250), Tone.Orange, "終了する", AppQuitDialog.ClickAppQuitBtn, size: (288, 104));
        return dialog;
    }
}
