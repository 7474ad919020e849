namespace Dolvane.Game.League;

/// <summary>Passes on what the server's operator has to say: update the game, read a notice, or come back later.</summary>
public sealed class OnlineServerDialog : LeaguePart
{
    const float OpenDelay = 0.3f;

    public enum DIALOG_TYPE { SERVER_VERSION, SERVER_MESSAGE, SERVER_ERROR }

    public required LeagueForm[] dialog { get; init; }
    public required Label message { get; init; }
    public required Label error { get; init; }

    public static OnlineServerDialog Build(SceneObject parent)
    {
        var holder = parent.Child(nameof(OnlineServerDialog));
        var version = Form(holder, "アップデート", Icons.Retry, Palette.Teal);
        var notice = Form(holder, "お知らせ", Icons.Whistle, Palette.Blue);
        var stop = Form(holder, "メンテナンス中", Icons.Gear, Palette.Orange);
        version.AddText(-42, "新しいバージョンがあります。\n全国遠征で遊ぶには\nアップデートしてください。");

        var server = holder.Add(new OnlineServerDialog
        {
            dialog = [version, notice, stop],
            message = OperatorText(notice),
            error = OperatorText(stop),
        });
        version.AddButton(-145, Tone.Blue, "タイトルへ", () => version.Close(server.sceneOnline.ToTitle));
        version.AddButton(145, Tone.Orange, "ストアへ", server.ToMarket);
        notice.AddButton(0, Tone.Orange, "OK", () => notice.Close(server.sceneOnline.ToStart));
        stop.AddButton(0, Tone.Blue, "タイトルへ", () => stop.Close(server.sceneOnline.ToTitle));
        return server;
    }

    /// <summary>Leaves the notice open, for whoever comes back from the store page without updating.</summary>
    public void ToMarket() => Links.Open(Define.URL_ANDROID_STORE);

    public void Show(DIALOG_TYPE type, string text)
    {
        (type == DIALOG_TYPE.SERVER_ERROR ? error : message).Text = text;
        dialog[(int)type].Open(OpenDelay);
    }

    static LeagueForm Form(SceneObject parent, string heading, Picture icon, Color color)
    {
        var form = LeagueForm.Build(parent, heading, (660, 700), heading);
        var banner = Kit.Sprite(form.Panel, (0, 208), Picture.Load("league/notice_banner"));
        banner.Color = color.Lighter(0.25f);
        Kit.Sprite(form.Panel, (0, 208), icon, 116);
        Kit.Plate(form.Panel, (0, -42), (596, 320), Plates.Patch(Palette.Cream));
        return form;
    }

    static Label OperatorText(LeagueForm form)
    {
        var window = form.Panel.Child("Message", (0, -42));
        window.ClipArea = Rect.Centred(new Vector2(596, 320), Vector2.Zero);
        var label = Kit.NameLabel(window, default, TextStyle.Body.Sized(30), maxWidth: 570);
        label.WrapWidth = 560;
        return label;
    }
}
