namespace Dolvane.Game.MatchUi;

/// <summary>The banners of a match, each detached and ready to be put on the display.</summary>
public static class Banners
{
    const float OffStage = 1000;

    public static MatchBanner KickOff() => Call("KickOffEffect", "KICK OFF", "KICK OFF");

    public static MatchBanner ThrowIn() => Call("ThrowInEffect", "キックイン", "KICK IN");

    public static MatchBanner CornerKick() => Call("CornerKickEffect", "コーナーキック", "CORNER KICK");

    public static MatchBanner GoalKick() => Call("GoalKickEffect", "ゴールクリアランス", "GOAL CLEARANCE");

    public static MatchBanner EndFirstHalf() => Call("EndFirstHalfEffect", "前半終了", "HALF TIME", seconds: 3);

    public static MatchBanner EndGame() => Call("EndGameEffect", "試合終了", "TIME UP", seconds: 3);

    public static GoalEffect Goal(bool isEnemy)
    {
        var (root, block) = Lettering(isEnemy ? "GoalEffectEnemy" : "GoalEffect", "GOAL!", isEnemy ? Palette.Pink : Palette.Yellow);
        var scorer = Kit.NameLabel(block, (0, -90), TextStyle.OnColor, Kit.ContentWidth);
        return root.Add(new GoalEffect { textAnchor = block, scorer = scorer, slideOutTime = 1.75f, EFFECT_TIME = 3 });
    }

    static MatchBanner Call(string name, string japanese, string english, float seconds = 2)
    {
        var (root, block) = Lettering(name, GameUiManager.IsNotJapanese ? english : japanese, Palette.Yellow);
        return root.Add(new MatchBanner { textAnchor = block, slideOutTime = seconds - 1, EFFECT_TIME = seconds });
    }

    static (SceneObject Root, SceneObject Block) Lettering(string name, string text, Color color)
    {
        var root = new SceneObject(name);
        var block = root.Child("Text", (OffStage, 0));
        Kit.Label(block, default, TextStyle.Banner.Colored(color), text, maxWidth: Kit.ContentWidth);
        return (root, block);
    }
}
