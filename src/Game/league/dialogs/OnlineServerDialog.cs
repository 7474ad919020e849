namespace Dolvane.Game.League;

/// <summary>Passes on what the server's operator has to say: update the game, read a notice, or come back later.</summary>
public sealed class OnlineServerDialog : LeaguePart
{
    const float OpenDelay = 0.3f;

    public enum DIALOG_TYPE { SERVER_VERSION, SERVER_MESSAGE, SERVER_ERROR }

    public required LeagueForm[] dialog { get; init; }
    public required Label message { get; init; }
    public required Label error { get; init; }

    /// <summary>By <see cref="DIALOG_TYPE"/>: the sheets that fit each panel to its text.</summary>
    public required Sheet[] sheets { get; init; }

    public static OnlineServerDialog Build(SceneObject parent)
    {
        var holder = parent.Child(nameof(OnlineServerDialog));
        Sheet[] sheets =
        [
            Sheet.Build(holder, "アップデート", Icons.Retry, Palette.Teal),
            Sheet.Build(holder, "お知らせ", Icons.Whistle, Palette.Blue, Picture.Load("league/notice_board")),
            Sheet.Build(holder, "メンテナンス中", Icons.Gear, Palette.Orange),
        ];
        var (version, notice, stop) = (sheets[0], sheets[1], sheets[2]);
        version.Text.Text = "新しいバージョンがあります。\n全国遠征で遊ぶには\nアップデートしてください。";

        var server = holder.Add(new OnlineServerDialog
        {
            dialog = [.. sheets.Select(sheet => sheet.Form)],
            message = notice.Text,
            error = stop.Text,
            sheets = sheets,
        });
        version.AddButton(-145, Tone.Blue, "タイトルへ", () => version.Form.Close(server.sceneOnline.ToTitle));
        version.AddButton(145, Tone.Orange, "ストアへ", server.ToMarket);
        notice.AddOnlyButton(Tone.Orange, "OK", () => notice.Form.Close(server.sceneOnline.ToStart));
        stop.AddOnlyButton(Tone.Blue, "タイトルへ", () => stop.Form.Close(server.sceneOnline.ToTitle));
        return server;
    }

    /// <summary>Leaves the notice open, for whoever comes back from the store page without updating.</summary>
    public void ToMarket() => Links.Open(Define.URL_ANDROID_STORE);

    public void Show(DIALOG_TYPE type, string text)
    {
        if (type != DIALOG_TYPE.SERVER_VERSION)
            (type == DIALOG_TYPE.SERVER_ERROR ? error : message).Text = text;
        sheets[(int)type].Fit();
        dialog[(int)type].Open(OpenDelay);
    }

    /// <summary>One of the panels: a heading, a banner with an icon, the text on a patch of paper, and its buttons.</summary>
    public sealed record Sheet(LeagueForm Form, GlintSpriteController Banner, GlintSlicedController Paper, Label Text)
    {
        const float Width = 660;
        const float PaperWidth = 596;

        /// <summary>From the top of the panel: the middle of the banner, and the top of the paper.</summary>
        const float BannerY = 142;
        const float PaperTop = 258;

        /// <summary>Under the paper: a gap, and the row of buttons.</summary>
        const float Foot = 156;

        const float TextPadding = 36;
        const float LeastTextHeight = 84;

        /// <summary>An operator's longer text is cut here, so that the panel stays on the display.</summary>
        const float MostTextHeight = 640;

        readonly List<GlintButtonController> buttons = [];

        /// <param name="scene">A banner drawn in its own colours, in place of the plain one in the colour given.</param>
        public static Sheet Build(SceneObject parent, string heading, Picture icon, Color color, Picture? scene = null)
        {
            var form = LeagueForm.Build(parent, heading, (Width, 700), heading);
            var banner = Kit.Sprite(form.Panel, default, scene ?? Picture.Load("league/notice_banner"));
            if (scene is null)
                banner.Color = color.Lighter(0.25f);
            Kit.Sprite(banner.Owner, default, icon, 116);
            var paper = Kit.Plate(form.Panel, default, (PaperWidth, 200), Plates.Patch(Palette.Cream));
            var label = Kit.NameLabel(paper.Owner.Child("Message"), default, TextStyle.Body.Sized(30), maxWidth: 570);
            label.WrapWidth = 560;
            var sheet = new Sheet(form, banner, paper, label);
            sheet.Fit();
            return sheet;
        }

        public void AddButton(float x, Tone tone, string text, Action onClick) => Add(Form.AddButton(x, tone, text, onClick));

        public void AddOnlyButton(Tone tone, string text, Action onClick) => Add(Form.AddOnlyButton(tone, text, onClick));

        void Add(GlintButtonController button)
        {
            buttons.Add(button);
            Fit();
        }

        /// <summary>Makes the panel just tall enough for its text, which stands in the middle of its paper.</summary>
        public void Fit()
        {
            var paperHeight = Math.Clamp(Text.Text == "" ? 0 : Text.Size.Y, LeastTextHeight, MostTextHeight) + 2 * TextPadding;
            var size = new Vector2(Width, PaperTop + paperHeight + Foot);
            var top = size.Y / 2;
            Form.Panel.Get<GlintSlicedController>()!.Size = size;
            Form.Panel.Get<HitBox>()!.Area = Rect.Centred(size, Vector2.Zero);
            Form.Heading.Owner.Parent!.LocalY = top - 4;
            Banner.Owner.LocalY = top - BannerY;
            Paper.Size = new(PaperWidth, paperHeight);
            Paper.Owner.LocalY = top - PaperTop - paperHeight / 2;
            Text.Owner.Parent!.ClipArea = Rect.Centred(Paper.Size, Vector2.Zero);
            foreach (var button in buttons)
                button.Owner.LocalY = 84 - top;
        }
    }
}
