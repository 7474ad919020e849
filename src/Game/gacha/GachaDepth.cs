namespace Dolvane.Game.Gacha;

/// <summary>The sort orders within the gacha screen, from back to front.</summary>
static class GachaDepth
{
    public const int CutIn = 5;
    public const int Result = 10;
    public const int Capsule = 20;
    public const int Skip = 30;
    public const int Fade = 40;
}
