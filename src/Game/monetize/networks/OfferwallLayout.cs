/*
 * Builds the full-screen list that WexleyNetwork.ShowContent puts up. The ad gets no video length,
 * so it stays until the back button, Escape or Enter closes it. Rows hold no state of their own:
 * each reads and sets its offer's saved flag through WexleyNetwork.
 */
namespace Dolvane.Game.Monetize;

/// <summary>The offerwall's list: a row for each offer, whose button gives way to a tick once it is done.</summary>
public static class OfferwallLayout
{
    const float RowPitch = 212;

    public static FullScreenAd Build()
    {
        var ad = NetworkAdLayout.Blank("Offerwall", Color.Clear);
        var root = ad.Owner;
        Kit.Backdrop(root, Picture.Load("kit/desk"));
        Kit.Heading(root, "おためしでポイント");
        Kit.BackButton(root, ad.Close);

        var page = Kit.Notebook(root, (0, -30), (Kit.ContentWidth, 1090)).Owner;
        Kit.Label(page, (0, 452), TextStyle.Body, "ポイントは、戻ったときに届きます");
        // The four offers stand at 296, 84, -128 and -340; a fifth, at -552, would cover the
        // caption at -486.
        foreach (var (index, offer) in WexleyNetwork.Offers.Index())
            AddRow(page, (0, 296 - RowPitch * index), offer);
        Kit.Label(page, (0, -486), TextStyle.Caption, "サンプル広告です。それぞれ1回ずつ受け取れます。");
        return ad;
    }

    static void AddRow(SceneObject page, Point at, WexleyNetwork.Offer offer)
    {
        var row = Kit.Plate(page, at, (644, 194), Plates.Chip(Palette.Of(offer.Product.Tone).Pale(), 22)).Owner;
        Kit.Sprite(row, (-228, 0), offer.Product.Icon, height: 152);
        Kit.Label(row, (-134, 56), TextStyle.Body.Sized(34), offer.Product.Name, Anchors.Left, maxWidth: 420);
        Kit.Label(row, (-134, 12), TextStyle.Caption, offer.Task, Anchors.Left);
        Kit.Sprite(row, (-110, -48), Icons.Coin, height: 52);
        Kit.Label(row, (-76, -48), TextStyle.Banner.Sized(44), $"{offer.Points}P", Anchors.Left);

        var done = Kit.Tag(row, (206, -44), (184, 60), Palette.Green, "クリア！").Backing;
        var button = Kit.Button(row, (206, -44), Tone.Orange, "ためす", size: (200, 84), name: $"Offer_{offer.Id}");
        button.AddClickEvent(() =>
        {
            // Saves the flag that ShowState reads, so it must come first.
            WexleyNetwork.Complete(offer);
            AudioManager.PlayClick();
            ShowState();
        });
        // Tag and button share one spot: this first call hides one of them, so an offer done
        // earlier opens with its tick.
        ShowState();

        void ShowState()
        {
            done.SetActive(WexleyNetwork.IsDone(offer));
            button.Owner.SetActive(!done.ActiveSelf);
        }
    }
}
