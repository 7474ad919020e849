/*
 * Lays out catalogue sheets of the toy player and the balls, without starting a match. Draw gives
 * the album one layout method per sheet, and each places its figures on the page by arithmetic on
 * an index. Uniforms and Balls put theirs on captioned cards from Card, while CloseUp and Teams
 * stand figures straight on the page.
 */
using Dolvane.Game.Data;

namespace Dolvane.Playtest.Gallery;

/// <summary>The toy player in every uniform, and the balls.</summary>
sealed class UniformsChapter : GalleryChapter
{
    const int Columns = 4;
    const int PerPage = 20;

    public override void Draw(GameDriver game, Album album)
    {
        // Chunk cuts the numbers into pages of 20, five rows of four cards, and the last page
        // takes what is left: 45 uniforms would make pages of 20, 20 and 5.
        foreach (var (index, uniforms) in Enumerable.Range(0, UniformListManager.GetNum()).Chunk(PerPage).Index())
            album.Sheet($"uniforms-{index + 1}", page => Uniforms(page, uniforms));
        album.Sheet("close-up", CloseUp);
        album.Sheet("teams", Teams);
        album.Sheet("balls", Balls);
    }

    static SceneObject Card(SceneObject page, int index, string caption)
    {
        // Index 5 is column 1 of row 1, so its card is at x = -90 and y = 260; the last of a full
        // page, 19, is at y = -520.
        var card = Kit.Plate(page, (180 * (index % Columns - 1.5f), 520 - 260 * (index / Columns)), (172, 252)).Owner;
        Kit.Label(card, (0, -100), TextStyle.Caption.Sized(HouseRules.SmallestText), caption, maxWidth: 164);
        return card;
    }

    static void Uniforms(SceneObject page, int[] uniforms)
    {
        foreach (var (index, no) in uniforms.Index())
            FigureStand.Add(Card(page, index, UniformListManager.GetData(no).Name), (0, -74), 160, no);
    }

    static void CloseUp(SceneObject page)
    {
        // Two by two, with the columns turned to either side of 180: index 0 stands at (-180, 60)
        // with yaw 200, index 3 at (180, -600) with yaw 160.
        foreach (var (index, no) in new[] { 3, 10, 67, 68 }.Index())
            FigureStand.Add(page, (360 * (index % 2 - 0.5f), 60 - 660 * (index / 2)), 500, no, yaw: 200 - 40 * (index % 2));
    }

    /// <summary>Whole teams as the match dresses them, the last two rows from behind.</summary>
    static void Teams(SceneObject page)
    {
        foreach (var (row, no) in new[] { 3, 2, UniformListManager.HeroUniformNo, 12, 55 }.Index())
        {
            for (var position = GameDataParams.PositionType.G; position < GameDataParams.PositionType.MAX; position++)
            {
                // The column comes from the position's value, centred on 2, and the rows run from
                // y = 410 down to -610.
                FigureStand.Add(page, (140 * ((int)position - 2), 410 - 255 * row), 200, yaw: row < 3 ? 190 : 30)
                    .Figure.Dress(no, position, row % 2);
            }
        }
    }

    static void Balls(SceneObject page)
    {
        // GetFiles promises no order, so the paths are sorted to give each ball the same card on
        // every run.
        foreach (var (index, file) in Directory.GetFiles(Assets.PathOf("pictures/balls")).Order().Index())
        {
            var look = Path.GetFileNameWithoutExtension(file);
            var ball = Card(page, index, look).Child("Ball", (0, 16));
            (ball.Sorting, ball.LocalScale, ball.LocalEuler) = (Sorting.Solid, new Vector3(130), new Vector3(20, 10, 0));
            BallModel.Add(ball, look, isCloseUp: true);
        }
    }
}
